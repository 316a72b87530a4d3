/*
 * Measures how long a process takes to get its first frame on screen. The first Draw paints and
 * sets a flag; the next Update sees the flag, prints the milliseconds since process start and
 * calls Exit.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace BareWindow;

/// <summary>Opens a window, draws one frame with a sprite batch, says so on standard output and exits.</summary>
internal sealed class OneFrameGame : Game
{
    private readonly GraphicsDeviceManager _graphics;
    private SpriteBatch _batch = null!;
    private Texture2D _white = null!;
    private bool _drawn;

    public OneFrameGame(int width, int height)
    {
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferMultiSampling = false,
            SynchronizeWithVerticalRetrace = true,
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
        };
        // With the fixed step off, an update does not wait for a step interval to fill, which
        // would otherwise pad the printed time.
        IsFixedTimeStep = false;
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        _white = new Texture2D(GraphicsDevice, 1, 1);
        // One white texel is enough: it is stretched over the rectangle, and white times the tint
        // gives exactly the tint.
        _white.SetData([Color.White]);
    }

    protected override void Update(GameTime gameTime)
    {
        // The frame before this update has been drawn and presented, as the game's script answer reports it.
        if (_drawn)
        {
            double ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            Console.WriteLine("frame " + ms.ToString("F0", CultureInfo.InvariantCulture) + " ms after process start");
            Exit();
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(236, 222, 206));
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        _batch.Draw(_white, new Rectangle(20, 20, 200, 100), Color.SeaGreen);
        _batch.End();
        _drawn = true;
        base.Draw(gameTime);
    }

    protected override void Dispose(bool disposing)
    {
        // The texture is still null if the game is disposed before LoadContent has run.
        if (disposing)
            _white?.Dispose();
        base.Dispose(disposing);
    }
}
