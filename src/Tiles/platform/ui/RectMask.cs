namespace Tiles.Platform;

/// <summary>
/// Clips its object's subtree to the object's canvas rectangle, for drawing and for the pointer alike: what lies
/// outside is neither drawn nor tappable. Masks inside masks clip to the overlap of their rectangles.
/// </summary>
public sealed class RectMask : Component
{
    /// <summary>The canvas rectangle left to the subtree: this object's, cut by any mask above.</summary>
    public static RectF? Narrow(RectF? clip, GameObject go, System.Numerics.Matrix3x2 world)
    {
        if (go.GetComponent<RectMask>() is null)
            return clip;
        var mine = GameObject.Bounds(go.LocalRect, world);
        return clip is RectF outer ? mine.Intersect(outer) : mine;
    }
}
