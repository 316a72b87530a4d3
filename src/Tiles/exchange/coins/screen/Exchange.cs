using Tiles.Rewards;

namespace Tiles.Exchange.Coins.Screen;

/// <summary>The coin-exchange panel of fixed items: redeeming checks the coins, then hands over to the e-mail popup and steps back.</summary>
public sealed class Exchange : Platform.Component
{
    private readonly ToastLine _toast = new();

    public Platform.Text? txtToast
    {
        get => _toast.Text;
        set => _toast.Text = value;
    }

    public void doExchange(ExchangeItem item)
    {
        if (!CoinExchangeItems.Redeem(this, _toast, item.type, item.mBg?.Sprite, item.mTxtBalace?.Value ?? "", item.mTxtCoins?.Value ?? ""))
            return;
        GameObject.SetActive(false);
        MainControll.mainControll?.goBack();
    }
}
