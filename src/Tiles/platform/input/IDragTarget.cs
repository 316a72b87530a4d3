using System.Numerics;

namespace Tiles.Platform;

/// <summary>
/// An object that follows the pointer while it is pressed on it: the press, every move until the release, and the
/// release, each at its canvas point. The move and the release reach it wherever the pointer is by then.
/// </summary>
public interface IDragTarget
{
    void PointerDown(Vector2 canvasPoint);

    void Drag(Vector2 canvasPoint);

    void PointerUp(Vector2 canvasPoint);
}
