namespace Tiles.Game.Guide;

/// <summary>The named guide steps; step 6 and later are the further lessons of the guide list.</summary>
public enum NoviceGuideType
{
    GuidePlay = 1,
    GuideClickTiles = 2,
    GuideStepBackBtn = 3,
    GuideRefreshBtn = 4,
    GuideTipBtn = 5,
}
