using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tiles.Desktop;

namespace Tiles.Bench;

/// <summary>
/// The batch calls of one frame as the renderer made them, replayed straight to a sprite batch: the same textures,
/// places, source rectangles, tints, rotations and scales, the same strings with the same font objects, and the
/// batch begun again wherever the renderer changed filtering.
/// </summary>
public sealed class DrawRecording : SceneRenderer.IRecorder
{
    private readonly List<Call> _calls = new();
    private Call[] _frozen = [];
    private object? _lastTexture;

    private readonly record struct Call(Texture2D? Texture, SpriteFontBase? Font, string? Text, Vector2 Position, Rectangle Source, Color Color, float Rotation, Vector2 Scale, SamplerState? Sampler = null);

    public int Sprites { get; private set; }
    public int Strings { get; private set; }
    public int Glyphs { get; private set; }

    /// <summary>How often consecutive calls change texture, a string counting as its font's; each change ends a batch.</summary>
    public int TextureChanges { get; private set; }

    public void Sprite(Texture2D texture, Vector2 position, Rectangle source, Color color, float rotation, Vector2 scale)
    {
        _calls.Add(new Call(texture, null, null, position, source, color, rotation, scale));
        Sprites++;
        Switch(texture);
    }

    public void Text(SpriteFontBase font, string text, Vector2 position, Color color)
    {
        _calls.Add(new Call(null, font, text, position, default, color, 0f, Vector2.One));
        Strings++;
        Glyphs += text.Length;
        Switch(font);
    }

    public void Sampler(SamplerState sampler)
    {
        _calls.Add(new Call(null, null, null, default, default, default, 0f, default, sampler));
        Batches++;
        _lastTexture = null;
    }

    /// <summary>The batches the frame was drawn in: one, and one more for each change of filtering.</summary>
    public int Batches { get; private set; } = 1;

    private void Switch(object texture)
    {
        if (!ReferenceEquals(texture, _lastTexture))
            TextureChanges++;
        _lastTexture = texture;
    }

    /// <summary>Ends recording; the calls are kept in a plain array so replaying walks nothing but the calls.</summary>
    public void Freeze() => _frozen = _calls.ToArray();

    public void Replay(SpriteBatch batch)
    {
        var calls = _frozen;
        for (int i = 0; i < calls.Length; i++)
        {
            ref readonly var c = ref calls[i];
            if (c.Texture is not null)
            {
                batch.Draw(c.Texture, c.Position, c.Source, c.Color, c.Rotation, Vector2.Zero, c.Scale, SpriteEffects.None, 0f);
            }
            else if (c.Sampler is not null)
            {
                batch.End();
                batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, c.Sampler);
            }
            else
            {
                batch.DrawString(c.Font!, c.Text!, c.Position, c.Color);
            }
        }
    }
}
