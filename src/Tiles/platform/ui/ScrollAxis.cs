/*
 * Selects whether ScrollRect measures and moves its content along X or Y.
 */
namespace Tiles.Platform;

public enum ScrollAxis
{
    Horizontal,
    Vertical,
}
