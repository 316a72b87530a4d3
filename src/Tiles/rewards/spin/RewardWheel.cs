using System.Globalization;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>One cell of the prize wheel: its cell number decides what it pays, its configured value what it says.</summary>
public sealed class RewardWheel : Component
{
    public const string TextName = "Text";
    public const string CoinIcon = "coin";
    public const string CashIcon = "cash";

    /// <summary>The cell number: 1, 5, 8 pay coins, 4, 6, 9 props, any other cash.</summary>
    public required int index { get; init; }

    /// <summary>The text written when the cell has no child named "Text".</summary>
    public Text? txt { get; init; }

    /// <summary>The pictures of what a cell can pay, named <see cref="CoinIcon"/>, <see cref="CashIcon"/> or a prop kind; one shows.</summary>
    public IReadOnlyList<GameObject> icons { get; init; } = [];

    /// <summary>The configured value, filled each time the popup shows.</summary>
    public float coinPpc { get; private set; }

    public WheelPrize prize => PrizeOf(index);

    public static WheelPrize PrizeOf(int index) => index switch
    {
        1 or 5 or 8 => WheelPrize.Coins,
        4 or 6 or 9 => WheelPrize.Props,
        _ => WheelPrize.Cash,
    };

    /// <summary>
    /// Takes a configured value and writes it, a plain number or "$" and the number for cash, and shows the picture
    /// of the prize (for props, of <paramref name="propKind"/>).
    /// </summary>
    public void SetValue(float value, CoinPpcStyle propKind)
    {
        coinPpc = value;
        string text = (prize == WheelPrize.Cash ? "$" : "") + value.ToString(CultureInfo.InvariantCulture);
        Log.Debug("Text tf:" + text);
        if ((Find(TextName)?.GetComponent<Text>() ?? txt) is Text label)
            label.Value = text;
        string shown = prize switch
        {
            WheelPrize.Coins => CoinIcon,
            WheelPrize.Cash => CashIcon,
            _ => propKind.ToString(),
        };
        foreach (var picture in icons)
            picture.SetActive(picture.Name == shown);
    }
}
