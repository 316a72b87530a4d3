namespace Tiles.Rewards;

/// <summary>
/// The back key over the hub's popups: the topmost one closes the way its own close control does. The reward popups
/// take the back key themselves and keep it, so a reward is never declined by the back key.
/// </summary>
public sealed partial class MainControll
{
    /// <summary>Closes the topmost open popup through its own operation; answers whether there was one.</summary>
    public bool CloseTopPopup()
    {
        if (propReward is { ActiveSelf: true })
        {
            ClosepropRewardView(true);
            return true;
        }
        if (EvaluationPanel is { ActiveSelf: true })
        {
            CloseEvaluationPanel();
            return true;
        }
        if (CloseBonusSpin() || CloseMissionPopups())
            return true;
        if (dailyReward is { ActiveSelf: true })
        {
            closeDailyReword();
            return true;
        }
        if (ScratchCardPop is { ActiveSelf: true })
        {
            closeScratchCardPop();
            return true;
        }
        if (CloseExchangePopup())
            return true;
        if (stack.Count > 0)
        {
            goBack();
            return true;
        }
        return false;
    }
}
