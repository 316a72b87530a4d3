using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards.Boxes;

/// <summary>A box on the screens that a tap acts on; every tap first tells the player state, which pauses nothing.</summary>
public abstract class PopParent : Component
{
    public virtual void doClick() => PpcManager.Instance.pauseGame();
}
