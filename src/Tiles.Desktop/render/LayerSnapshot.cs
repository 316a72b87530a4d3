using System.Numerics;
using Tiles.Platform;

namespace Tiles.Desktop;

/// <summary>
/// The pictures of a cached layer as they were last drawn: everything that decides their pixels, including what an
/// image may change in place (its picture, fill and aspect), so that a frame whose pictures are all the same is told
/// apart from one where any moved, turned, changed colour or picture, appeared or went.
/// </summary>
public sealed class LayerSnapshot
{
    private Entry[] _entries = new Entry[256];
    private int _count = -1;

    private readonly record struct Entry(
        Matrix3x2 World, RectF Rect, Rgba Color, Image Image, string? Sprite, float Fill, FillMethod Method, bool Aspect, bool Pressed, bool Dimmed);

    /// <summary>True when these pictures are the ones taken last, in the same order.</summary>
    public bool Matches(ReadOnlySpan<DrawItem> pictures)
    {
        if (pictures.Length != _count)
            return false;
        for (int i = 0; i < pictures.Length; i++)
        {
            if (Of(in pictures[i]) != _entries[i])
                return false;
        }
        return true;
    }

    public void Take(ReadOnlySpan<DrawItem> pictures)
    {
        if (_entries.Length < pictures.Length)
            _entries = new Entry[Math.Max(pictures.Length, _entries.Length * 2)];
        for (int i = 0; i < pictures.Length; i++)
            _entries[i] = Of(in pictures[i]);
        _count = pictures.Length;
    }

    private static Entry Of(in DrawItem item)
    {
        var image = item.Image!;
        return new Entry(item.World, item.Rect, item.Color, image, image.Sprite, image.FillAmount, image.FillMethod, image.PreserveAspect, item.Pressed, item.Dimmed);
    }
}
