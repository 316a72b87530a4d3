using Tiles.Platform;

namespace Tiles.Game;

/// <summary>Refreshes the red dots every frame from an object that is always shown, so the menu's dots follow too.</summary>
public sealed class DotDriver : Component
{
    protected internal override void Update() => CtrUI.instance?.UpdateDots();
}
