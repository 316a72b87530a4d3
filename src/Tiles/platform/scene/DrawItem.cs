using System.Numerics;

namespace Tiles.Platform;

/// <summary>One picture or text to draw, with its canvas transform, layer and place in tree order.</summary>
public struct DrawItem
{
    public int Order;
    public int Sequence;
    public Matrix3x2 World;
    public RectF Rect;
    public Rgba Color;
    public Image? Image;
    public Text? Text;
    public RawImage? Raw;
    public bool Pressed;
    public bool Dimmed;

    /// <summary>True when the item is drawn only inside <see cref="ClipRect"/>, a canvas rectangle.</summary>
    public bool Clipped;
    public RectF ClipRect;

    /// <summary>The cached layer this picture belongs to, or null when it is drawn each frame.</summary>
    public CachedLayer? Cache;
}
