namespace Tiles.State;

/// <summary>Where a balance change came from; the name is written into the reward log, so names are stable.</summary>
public enum PPCCoinFrom
{
    Daily = 0,
    BonusSpin = 1,
    MenuComplete = 2,
    RewardContinuousConsumption = 3,
    TreasureBox = 4,
    GoodReward = 5,
    ShopVideo = 6,
    Exchange = 7,
    GM = 8,
    GameFlash = 9,
    ChestBox = 10,
    ExchangbeBox = 11,
    ProgressBar = 12,
    RedEnvelopeRain = 13,
    ScrachCard = 14,
    MissionSystem = 15,
    StageReward = 16,
    PropsIntroduction = 17,
    NoviceGuide = 18,
}
