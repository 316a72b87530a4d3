using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tiles.Platform;
using Tiles.Scenes;

namespace Tiles.Desktop;

/// <summary>
/// Fills the window beside the letterboxed canvas with the current screen's backdrop (the lowest picture the size of
/// the whole canvas), repeated at the canvas's scale and mirrored at every seam, so the margins continue the
/// backdrop without a visible edge.
/// </summary>
public sealed class LetterboxMargins
{
    private readonly TextureBook _textures;
    private readonly PictureCatalog _pictures;

    public LetterboxMargins(TextureBook textures, PictureCatalog pictures)
    {
        _textures = textures;
        _pictures = pictures;
    }

    /// <summary>Draws the copies beside <paramref name="canvas"/> that reach into a window of the given size; nothing when there is no backdrop.</summary>
    public void Draw(SpriteBatch batch, DrawList list, Rectangle canvas, int windowWidth, int windowHeight)
    {
        if (!FindBackdrop(list, out var region, out var color))
            return;
        var (first, last) = CopyRange(canvas, windowWidth, windowHeight);
        for (int k = first; k <= last; k++)
        {
            if (k == 0)
                continue;
            var (place, mirror) = Copy(canvas, k);
            batch.Draw(region.Texture, place, region.Bounds, color, 0f, Vector2.Zero, mirror, 0f);
        }
    }

    /// <summary>
    /// The copies needed, numbered from the canvas (0) outwards: negative to the left of or above it, positive to the
    /// right or below, depending on which way the window is wider than the canvas.
    /// </summary>
    public static (int First, int Last) CopyRange(Rectangle canvas, int windowWidth, int windowHeight)
    {
        bool sideways = canvas.X > 0;
        int step = Math.Max(1, sideways ? canvas.Width : canvas.Height);
        int before = sideways ? canvas.X : canvas.Y;
        int after = sideways ? windowWidth - canvas.Right : windowHeight - canvas.Bottom;
        return (-((Math.Max(0, before) + step - 1) / step), (Math.Max(0, after) + step - 1) / step);
    }

    /// <summary>Where copy <paramref name="k"/> lies, mirrored on odd steps so that every seam joins the same edge to itself.</summary>
    public static (Rectangle Place, SpriteEffects Mirror) Copy(Rectangle canvas, int k)
    {
        bool sideways = canvas.X > 0;
        var place = sideways ? canvas with { X = canvas.X + k * canvas.Width } : canvas with { Y = canvas.Y + k * canvas.Height };
        var mirror = k % 2 == 0 ? SpriteEffects.None : sideways ? SpriteEffects.FlipHorizontally : SpriteEffects.FlipVertically;
        return (place, mirror);
    }

    private bool FindBackdrop(DrawList list, out SpriteRegion region, out Color color)
    {
        foreach (ref readonly var item in list.Items)
        {
            if (item.Image?.Sprite is not string id || item.Image.FillMethod != FillMethod.None)
                continue;
            if (_pictures.TryGet(id, out var info) && info.Size == Canvas.Size && _textures.TryGet(id, out region))
            {
                color = SceneRenderer.Tint(item.Color, item.Dimmed);
                return true;
            }
        }
        region = default;
        color = default;
        return false;
    }
}
