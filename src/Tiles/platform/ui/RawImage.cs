namespace Tiles.Platform;

/// <summary>
/// Draws a <see cref="WritableTexture"/> over its object's rectangle. The texture it holds is released when the
/// object is destroyed, so the host frees its copy with it.
/// </summary>
public sealed class RawImage : Component
{
    public WritableTexture? Texture { get; set; }

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Off: nothing is drawn, the object stays.</summary>
    public bool Enabled { get; set; } = true;

    protected override void OnDestroy() => Texture?.Release();
}
