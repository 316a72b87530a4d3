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
        bool sideways = canvas.X > 0;
        int step = sideways ? canvas.Width : canvas.Height;
        int before = sideways ? canvas.X : canvas.Y;
        int after = sideways ? windowWidth - canvas.Right : windowHeight - canvas.Bottom;
        int copiesBefore = (before + step - 1) / step, copiesAfter = (after + step - 1) / step;
        for (int k = -copiesBefore; k <= copiesAfter; k++)
        {
            if (k == 0)
                continue;
            var place = sideways ? canvas with { X = canvas.X + k * step } : canvas with { Y = canvas.Y + k * step };
            var mirror = k % 2 == 0 ? SpriteEffects.None : sideways ? SpriteEffects.FlipHorizontally : SpriteEffects.FlipVertically;
            batch.Draw(region.Texture, place, region.Bounds, color, 0f, Vector2.Zero, mirror, 0f);
        }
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
