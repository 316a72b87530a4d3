using System.Numerics;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Exchange.Coins;

/// <summary>
/// The coin-exchange grid: items built at each opening from the configured exchange list, each with its display type
/// and picture, destroyed on closing; redeeming checks the coins and opens the e-mail popup.
/// </summary>
public sealed class ExchangeScript : Component
{
    private readonly ToastLine _toast = new();

    public AddExchangeItem? addScript { get; set; }
    public List<ExchangeItem> listUnit { get; private set; } = new();

    /// <summary>The content the items sit in.</summary>
    public GameObject? rec { get; set; }

    public Vector3 contentStart { get; set; }

    /// <summary>One picture per item, in item order.</summary>
    public List<string> cards { get; init; } = new();

    public Text? txtToast
    {
        get => _toast.Text;
        set => _toast.Text = value;
    }

    public void SetActive(bool open)
    {
        foreach (var made in listUnit)
            made.GameObject.Destroy();
        listUnit = new();
        if (!open)
        {
            GameObject.SetActive(false);
            return;
        }
        if (addScript is not null && rec is not null)
        {
            listUnit = new(addScript.CreateTable(rec));
            var items = PpcManager.Instance.getExchanges();
            var types = PpcManager.Instance.exchaneType;
            for (int i = 0; i < items.Count && i < listUnit.Count; i++)
                listUnit[i].OnRenderer(items[i] with { type = i < types.Count ? types[i] : items[i].type }, i < cards.Count ? cards[i] : null);
            rec.LocalPosition = contentStart;
        }
        GameObject.SetActive(true);
    }

    public void doExchange(ExchangeItem item) =>
        CoinExchangeItems.Redeem(this, _toast, item.type, item.mBg?.Sprite, item.mTxtBalace?.Value ?? "", item.mTxtCoins?.Value ?? "");
}
