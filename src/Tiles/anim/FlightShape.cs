using System.Numerics;

namespace Tiles.Anim;

/// <summary>
/// How one flight moves its icons, in canvas units: where they appear around the start point, how far the burst
/// throws them, where the flight to the counter begins, and how long each stage lasts.
/// </summary>
internal readonly record struct FlightShape(
    float Scale,
    Vector2 StartScatter,
    float BurstRadius,
    Vector2 BurstScatter,
    Vector2 FlyScatter,
    float Boom,
    float Stop,
    float Collect)
{
    /// <summary>The pause between the last icon's arrival and the listener being told.</summary>
    public const float ReportDelay = 0.08f;

    public float Seconds => Boom + Stop + Collect + ReportDelay;
}
