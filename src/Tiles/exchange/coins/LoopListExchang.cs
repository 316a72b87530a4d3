using Tiles.Exchange.Records;
using Tiles.Platform;
using Tiles.State;
using ExchangeEntry = Tiles.State.Exchange;

namespace Tiles.Exchange.Coins;

/// <summary>
/// Feeds the configured exchange list to the virtualised grid on its object whenever it shows; a chosen view goes
/// through the coin check to the e-mail popup.
/// </summary>
public sealed class LoopListExchang : Component
{
    private readonly ToastLine _toast = new();

    public Text? txtToast
    {
        get => _toast.Text;
        set => _toast.Text = value;
    }

    protected override void OnEnable()
    {
        if (GetComponent<DynamicInfinityListRenderer<ExchangeEntry>>() is not DynamicInfinityListRenderer<ExchangeEntry> renderer)
            return;
        renderer.OnSelect = view => doExchange((ItemRender)view);
        renderer.SetDataProvider(PpcManager.Instance.getExchanges());
    }

    public void doExchange(ItemRender view)
    {
        Log.Debug("----------------------------------doExchange " + view);
        CoinExchangeItems.Redeem(this, _toast, view.type, view.mBg?.Sprite, view.mTxtBalace?.Value ?? "", view.mTxtCoins?.Value ?? "");
    }
}
