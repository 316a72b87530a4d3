using Tiles.Platform;
using Tiles.State;

namespace Tiles.Exchange.Shop;

/// <summary>
/// One card of the gift-card shop: without an order it shows the brand, its dollars and its coin price to redeem;
/// with one, the stage of the order stored under the card's record key.
/// </summary>
public sealed class ExchangeShopItem : ExchangeItemBase
{
    public const string RedeemPicturePath = "redeem";
    public const string StatePicturePath = "redeem/state";
    public const string PricePlatePath = "redeem (1)";
    public const string PricePath = "redeem (1)/Text (1)";
    public const string DollarPath = "Text";
    public const string BrandPath = "Brand";

    public Text? mTxtPpc { get; set; }
    public ExchangeCardInfo? exchangeCardInfo { get; private set; }

    /// <summary>The shop the card's controls call.</summary>
    public ExchangeShopScript? list { get; set; }

    /// <summary>A gift card's order tier: stage 1 needs 60 ads in a day, stage 2 another 220 in three.</summary>
    public static ExchangeNew GiftCardTier(int position) =>
        new() { index = position, dollor = 1000, videoNum = 60, videoNum2 = 220, downDayNum = 3, recordTime = null, recordId = 0, status = 0, curVideoNum = 0 };

    public void OnRenderer(ExchangeNew tier)
    {
        data = tier;
        GameObject.SetActive(true);
    }

    public ExchangeCardInfo? GetExchangeCardInfo() => exchangeCardInfo;

    public void SetExchangeCardInfo(ExchangeCardInfo card)
    {
        exchangeCardInfo = card;
        if (redeem is not null)
        {
            SetSprite(redeem, card.sprite);
            SetSprite(redeem.Find("state"), card.sprite);
            SetText(redeem, AmountPath, CashOrders.Amount(data.dollor));
            SetText(redeem, BrandPath, card.exType.ToString());
        }
        if (noRedeem is null)
            return;
        SetSprite(noRedeem, card.sprite);
        SetText(noRedeem, PricePath, ((int)card.coins).ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetText(noRedeem, DollarPath, GiftCardOrders.Amount(card));
        SetText(noRedeem, BrandPath, card.exType.ToString());
        SetSprite(noRedeem.Find(PricePlatePath), card.coinsBgsprite);
    }

    public override void refreshUI()
    {
        if (data.videoNum == 0 || data.videoNum2 == 0 || exchangeCardInfo is null)
            return;
        if (mTxtPpc is not null)
            mTxtPpc.Value = CashOrders.Amount(data.dollor);
        string key = GiftCardOrders.RecordKey(exchangeCardInfo);
        Log.Debug("ExchangeShopItem refreshUI recordTime:" + State.getExchangeShopRecordInfo(key, data).recordTime);
        if (!OrderStages.HasOrder(State.getExchangeShopRecordInfo(key, data).recordTime))
        {
            StopCountDown();
            noRedeem?.SetActive(true);
            redeem?.SetActive(false);
            return;
        }
        var r = GiftCardOrders.ApplyStageRules(key, data);
        redeem?.SetActive(true);
        noRedeem?.SetActive(false);
        ShowStage(r);
    }

    /// <summary>
    /// Orders the card again for the stored address: refused without the coins or an address; otherwise placed as a
    /// new gift-card order, with its deadline popup.
    /// </summary>
    public void OnReStarBtn()
    {
        if (exchangeCardInfo is not ExchangeCardInfo card)
            return;
        if (!GiftCardOrders.CanPay())
        {
            list?.ShowToast(ExchangeShopScript.InsufficientCoins);
            return;
        }
        string email = State.GetUseEmail();
        if (email.Length == 0)
            return;
        State.saveExchangeRecord(card.exType.ToString(), GiftCardOrders.Amount(card));
        GiftCardOrders.Place(data, card, email);
        list?.redeemExchange(this);
        refreshUI();
        var hub = Rewards.MainControll.mainControll;
        if (hub?.exchangeScript is { IsActive: true } cashOut)
            cashOut.refView();
        hub?.RefreshTopBar();
    }

    /// <summary>Hides the card and stops its countdown.</summary>
    public void close()
    {
        StopCountDown();
        GameObject.SetActive(false);
    }

    private static void SetSprite(GameObject? on, string sprite)
    {
        if (on?.GetComponent<Image>() is Image image)
            image.Sprite = sprite;
    }
}
