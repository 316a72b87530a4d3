using System.Numerics;

namespace Tiles.Platform;

/// <summary>A pointer receiver that takes a press only where it covers the point, such as the opaque pixels of a picture.</summary>
public interface IHitMask
{
    /// <param name="localPoint">The point in the object's own units, inside its rectangle.</param>
    bool Covers(Vector2 localPoint);
}
