namespace Tiles.Platform;

public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
}

/// <summary>Draws a picture over its object's rectangle.</summary>
public sealed class Image : Component
{
    /// <summary>The picture's id in the picture catalogue; null draws nothing.</summary>
    public string? Sprite { get; set; }

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>How much of the picture is shown, 0 to 1, along <see cref="FillMethod"/>.</summary>
    public float FillAmount { get; set; } = 1f;

    public FillMethod FillMethod { get; set; }

    /// <summary>Keeps the picture's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sets the object's rectangle to the picture's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null && World.Pictures.TryGet(Sprite, out var info))
            GameObject.Size = info.Size;
    }
}
