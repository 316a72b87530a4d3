using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tiles.Desktop;
using Tiles.Platform;
using Tiles.Scenes;
using ArtBook = Tiles.Desktop.Art.ArtBook;

namespace Tiles.Bench;

/// <summary>
/// The yardstick for the game's window: a MonoGame loop set up like the game's window that clears and draws as many
/// quads as the largest board has tiles, at the tiles' size, all from one texture (the tile body), overlapping in a
/// grid over the board's area; then presents. It quits after the given time.
/// </summary>
public sealed class BareQuadGame : Microsoft.Xna.Framework.Game
{
    private const int Columns = 9;
    private static readonly Color Margin = new(236, 222, 206);

    private readonly double _seconds;
    private SpriteBatch _batch = null!;
    private Texture2D _tile = null!;
    private Rectangle[] _quads = [];
    private double _elapsed;

    public BareQuadGame(int width, int height, double seconds)
    {
        _seconds = seconds;
        _ = new GraphicsDeviceManager(this)
        {
            PreferMultiSampling = false,
            SynchronizeWithVerticalRetrace = true,
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
        };
        IsFixedTimeStep = false;
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        var catalog = new PictureCatalog();
        Pictures.Register(catalog);
        int height = GraphicsDevice.PresentationParameters.BackBufferHeight;
        int width = GraphicsDevice.PresentationParameters.BackBufferWidth;
        float scale = height / Canvas.Height;
        var body = ArtBook.Generate(catalog, [Pictures.TileBody], Artwork.TexelsFor(scale))[Pictures.TileBody];
        _tile = new Texture2D(GraphicsDevice, body.Width, body.Height);
        _tile.SetData(body.Pixels);

        int w = (int)(Pictures.TileSize.X * scale), h = (int)(Pictures.TileSize.Y * scale);
        int rows = (FrameBench.BoardTiles + Columns - 1) / Columns;
        float dx = (width - w) / (float)(Columns - 1), dy = h * 0.4f;
        float top = (height - (rows - 1) * dy - h) / 2f;
        _quads = new Rectangle[FrameBench.BoardTiles];
        for (int i = 0; i < _quads.Length; i++)
            _quads[i] = new Rectangle((int)(i % Columns * dx), (int)(top + i / Columns * dy), w, h);
    }

    protected override void Update(GameTime gameTime)
    {
        _elapsed += gameTime.ElapsedGameTime.TotalSeconds;
        if (_elapsed >= _seconds)
            Exit();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Margin);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        foreach (var quad in _quads)
            _batch.Draw(_tile, quad, Color.White);
        _batch.End();
        base.Draw(gameTime);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _tile?.Dispose();
            _batch?.Dispose();
        }
        base.Dispose(disposing);
    }
}
