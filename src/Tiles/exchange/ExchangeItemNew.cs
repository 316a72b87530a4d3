using Tiles.Platform;
using Tiles.State;

namespace Tiles.Exchange;

/// <summary>
/// One card of the cash-out screen: without an order it offers to redeem its tier; with one it shows the tier's
/// amount on the order face and the stage of its order.
/// </summary>
public sealed class ExchangeItemNew : ExchangeItemBase
{
    /// <summary>The list the card's controls call.</summary>
    public ExchangeScriptNew? list { get; set; }

    public void OnRenderer(ExchangeNew tier)
    {
        data = tier;
        GameObject.SetActive(true);
    }

    public override void refreshUI()
    {
        if (data.videoNum == 0 || data.videoNum2 == 0)
            return;
        Log.Debug("ExchangeItemNew refreshUI recordTime:" + State.getExchangeNewsRecordInfo(data).recordTime);
        if (!OrderStages.HasOrder(State.getExchangeNewsRecordInfo(data).recordTime))
        {
            ShowNoOrder();
            return;
        }
        var r = CashOrders.ApplyStageRules(data);
        ShowOrder(r);
    }

    /// <summary>Restarts the tier's order: refused without the balance or a stored address; otherwise placed again as a new order.</summary>
    public void OnReStarBtn()
    {
        if (State.getPPC() < data.dollor)
        {
            list?.ShowToast(ExchangeScriptNew.InsufficientAmount);
            return;
        }
        string email = State.GetUseEmail();
        if (email.Length == 0)
            return;
        State.saveExchangeRecord(CashOrders.PayPal, CashOrders.Amount(data.dollor));
        CashOrders.Place(data, email);
        list?.redeemExchange(this);
        refreshUI();
        if (list is { IsActive: true })
            list.refView();
        Rewards.MainControll.mainControll?.RefreshTopBar();
    }

    private void ShowNoOrder()
    {
        StopCountDown();
        noRedeem?.SetActive(true);
        redeem?.SetActive(false);
        if (noRedeem is null)
            return;
        SetText(noRedeem, AmountPath, CashOrders.Amount(data.dollor));
        SetText(noRedeem, BadgePath, CashOrders.Bare(data.dollor));
    }

    private void ShowOrder(ExchangeNew r)
    {
        redeem?.SetActive(true);
        noRedeem?.SetActive(false);
        sucTime?.SetActive(false);
        SetText(GameObject, RedeemAmountPath, CashOrders.Amount(data.dollor));
        SetText(GameObject, RedeemBadgePath, CashOrders.Bare(data.dollor));
        Show(RedeemAmountPath, false);
        Show(UsdPath, false);
        ShowStage(r);
    }
}
