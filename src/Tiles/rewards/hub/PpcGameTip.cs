using Tiles.Platform;

namespace Tiles.Rewards;

/// <summary>The tip toast. Skeleton: its behaviour is being built.</summary>
public sealed class PpcGameTip : Component
{
    public string videoTip { get; } = "The video has not been loaded successfully.";

    public string videoTip2 { get; } = "You will be able to withdraw cash after watching {0} videos.";

    public void Show(string text)
    {
    }
}
