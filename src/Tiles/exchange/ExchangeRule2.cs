using System.Globalization;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Exchange;

/// <summary>The second rule sheet: the balance, and the quota it must reach before the redemption store opens.</summary>
public sealed class ExchangeRule2 : Component
{
    public Text? txtMemo { get; set; }

    public static string Memo(float balance) =>
        "You have got <color=#FF0000>" + balance.ToString(CultureInfo.InvariantCulture)
        + "</color>\nYou can ony enter the\nredemption store after\nreaching at<color=#FF0000> $200.00 </color> quota.";

    protected override void OnEnable()
    {
        if (txtMemo is not null)
            txtMemo.Value = Memo(PpcManager.Instance.getPPC());
    }

    public void close() => GameObject.SetActive(false);
}
