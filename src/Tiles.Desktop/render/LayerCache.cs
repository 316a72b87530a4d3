using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tiles.Platform;

namespace Tiles.Desktop;

/// <summary>
/// One cached layer's pictures drawn into a render target over the pixel rectangle they cover, and where in this
/// frame's draw list they lie.
/// </summary>
internal sealed class LayerCache(CachedLayer owner) : IDisposable
{
    public CachedLayer Owner { get; } = owner;
    public LayerSnapshot Snapshot { get; } = new();
    public RenderTarget2D? Target { get; private set; }

    /// <summary>The target pixels the pictures cover; the render target holds them from its top left corner.</summary>
    public Rectangle Bounds { get; set; }

    /// <summary>The size of the target the pictures were drawn for.</summary>
    public Point DrawnFor { get; set; }

    /// <summary>The frame whose draw list <see cref="Start"/> and <see cref="End"/> refer to.</summary>
    public int Frame { get; set; }

    public int Start { get; set; }
    public int End { get; set; }

    /// <summary>A target at least as large as the bounds, kept while it is.</summary>
    public RenderTarget2D Ensure(GraphicsDevice device)
    {
        if (Target is { } target && target.Width >= Bounds.Width && target.Height >= Bounds.Height)
            return target;
        Target?.Dispose();
        return Target = new RenderTarget2D(device, Bounds.Width, Bounds.Height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
    }

    public void Dispose() => Target?.Dispose();
}
