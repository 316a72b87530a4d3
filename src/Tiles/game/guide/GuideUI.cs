using Tiles.Platform;

namespace Tiles.Game.Guide;

/// <summary>One lesson of the guide: the object lifted above the mask, its overlay, and whether the mask's own button shows.</summary>
public sealed class GuideUI
{
    public GameObject? go { get; init; }
    public GameObject? noviceGuideGo { get; init; }
    public bool bGuideMaskBtn { get; init; }
}
