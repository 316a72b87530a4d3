using Tiles.Platform;

namespace Tiles.Game.Guide;

/// <summary>On the game screen: leaving it takes the guide's mask, lifts and overlays down with it.</summary>
public sealed class GuideScreenExit : Component
{
    protected override void OnDisable() => NoviceGuideManage.instance?.LeaveLesson();
}
