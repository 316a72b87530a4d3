using Tiles.Game;
using Tiles.Platform;

namespace Tiles.Rewards;

/// <summary>One falling envelope: its tap control and the burst frames it plays when caught.</summary>
public sealed class RedEnvelope : Component
{
    public Button? button { get; set; }

    public FrameAnimator? burst { get; set; }

    /// <summary>Whether it was caught; a caught envelope takes no more taps, which fall through to what lies behind.</summary>
    public bool caught { get; private set; }

    public void Burst()
    {
        caught = true;
        if (button is not null)
        {
            button.Interactable = false;
            GameObject.RemoveComponent(button);
            button = null;
        }
        burst?.Play();
    }
}
