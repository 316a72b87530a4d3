using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Tiles.Platform;
using Tiles.Scenes;
using NVector2 = System.Numerics.Vector2;

namespace Tiles.Desktop;

/// <summary>
/// The window host: a resizable portrait window showing the canvas letterboxed and sharp. The canvas is drawn into
/// a render target of the letterbox's pixel size, which is then put on screen and is what screenshots save.
/// </summary>
public sealed class DesktopGame : Microsoft.Xna.Framework.Game
{
    private static readonly Color Margin = new(236, 222, 206);

    private readonly CommandLine _line;
    private readonly GraphicsDeviceManager _graphics;
    private readonly DrawList _drawList = new();
    private readonly RenderTargetCapture _capture = new();
    private World _world = null!;
    private SpriteBatch _batch = null!;
    private SceneRenderer _renderer = null!;
    private TextureBook _textures = null!;
    private Artwork _artwork = null!;
    private RenderTarget2D? _canvas;
    private Rectangle _letterbox;
    private ScriptRunner? _script;
    private ScriptSource? _scriptSource;
    private bool _mouseDown;
    private bool _backDown;

    private readonly StartupWork _startup;
    private Task<IAudioDevice>? _sound;
    private bool _restStarted;

    public DesktopGame(CommandLine line, StartupWork startup)
    {
        _line = line;
        _startup = startup;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferMultiSampling = false,
            SynchronizeWithVerticalRetrace = true,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Tiles";
    }

    public int ExitCode { get; private set; }

    protected override void Initialize()
    {
        var (width, height) = _line.Window ?? DefaultWindowSize();
        _startup.SetWindowSize(width, height);
        _graphics.PreferredBackBufferWidth = width;
        _graphics.PreferredBackBufferHeight = height;
        _graphics.ApplyChanges();
        Window.ClientSizeChanged += (_, _) => _canvas = null;
        base.Initialize();
    }

    private (int, int) DefaultWindowSize()
    {
        int screenHeight = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Height;
        int height = Math.Max(480, (int)(screenHeight * 0.9f));
        return ((int)(height * Canvas.Width / Canvas.Height), height);
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        (_world, _artwork) = _startup.TakeWorld();
        _textures = new TextureBook(GraphicsDevice, _artwork);
        _renderer = new SceneRenderer(_textures, _startup.Fonts, _world.Pictures);
        if (_line.Script is not null)
        {
            _scriptSource = ScriptFiles.Open(_line.Script);
            _script = new ScriptRunner(_world, _scriptSource, Console.Out, _capture, blocking: false);
        }
        Exiting += (_, _) => _world.Dispose();
    }

    protected override void Update(GameTime gameTime)
    {
        if (_sound is { IsCompleted: true })
        {
            _startup.Audio.Attach(_sound.Result);
            _sound = null;
        }
        ReadInput();
        if (_script is not null)
        {
            _script.BeforeFrame();
            if (_script.Finished)
            {
                ExitCode = _script.ExitCode;
                Exit();
                return;
            }
        }
        float dt = (float)Math.Min(gameTime.ElapsedGameTime.TotalSeconds, 0.1);
        if (_script is not null)
            dt = (float)Math.Min(dt, Math.Max(_script.TimeLeftInWait, 1e-4));
        _world.Step(dt);
        base.Update(gameTime);
    }

    private void ReadInput()
    {
        if (!IsActive && _script is null)
            return;
        var mouse = Mouse.GetState();
        bool down = mouse.LeftButton == ButtonState.Pressed;
        if (down != _mouseDown)
        {
            var point = ToCanvas(mouse.X, mouse.Y);
            if (down)
                _world.Input.PointerDown(point);
            else
                _world.Input.PointerUp(point);
            _mouseDown = down;
        }
        var keys = Keyboard.GetState();
        bool back = keys.IsKeyDown(Keys.Escape) || keys.IsKeyDown(Keys.Back);
        if (back && !_backDown)
            _world.Input.Back();
        _backDown = back;
    }

    private NVector2 ToCanvas(int x, int y)
    {
        if (_letterbox.Height == 0)
            return new NVector2(float.NaN, float.NaN);
        float scale = _letterbox.Height / Canvas.Height;
        return new NVector2((x - _letterbox.X) / scale - Canvas.Width / 2f, Canvas.Height / 2f - (y - _letterbox.Y) / scale);
    }

    private void EnsureCanvas()
    {
        var viewport = GraphicsDevice.PresentationParameters;
        int bw = Math.Max(1, viewport.BackBufferWidth), bh = Math.Max(1, viewport.BackBufferHeight);
        float scale = Math.Min(bw / Canvas.Width, bh / Canvas.Height);
        int w = Math.Max(1, (int)MathF.Round(Canvas.Width * scale)), h = Math.Max(1, (int)MathF.Round(Canvas.Height * scale));
        var letterbox = new Rectangle((bw - w) / 2, (bh - h) / 2, w, h);
        if (_canvas is not null && letterbox == _letterbox)
            return;
        _letterbox = letterbox;
        if (_artwork.Retarget(h / Canvas.Height))
            _textures.Clear();
        _canvas?.Dispose();
        _canvas = new RenderTarget2D(GraphicsDevice, w, h, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
    }

    /// <summary>Fills the margins beside the letterbox by stretching the canvas's outermost pixels, so the background runs on.</summary>
    private void DrawMargins()
    {
        var viewport = GraphicsDevice.Viewport;
        var box = _letterbox;
        int cw = _canvas!.Width, ch = _canvas.Height;
        if (box.X > 0)
        {
            _batch.Draw(_canvas, new Rectangle(0, box.Y, box.X, box.Height), new Rectangle(0, 0, 1, ch), Color.White);
            _batch.Draw(_canvas, new Rectangle(box.Right, box.Y, viewport.Width - box.Right, box.Height), new Rectangle(cw - 1, 0, 1, ch), Color.White);
        }
        if (box.Y > 0)
        {
            _batch.Draw(_canvas, new Rectangle(box.X, 0, box.Width, box.Y), new Rectangle(0, 0, cw, 1), Color.White);
            _batch.Draw(_canvas, new Rectangle(box.X, box.Bottom, box.Width, viewport.Height - box.Bottom), new Rectangle(0, ch - 1, cw, 1), Color.White);
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        EnsureCanvas();
        _drawList.Build(_world.Root);

        GraphicsDevice.SetRenderTarget(_canvas);
        GraphicsDevice.Clear(Margin);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        _renderer.Draw(_batch, _drawList, _canvas!.Width, _canvas.Height);
        _batch.End();
        GraphicsDevice.SetRenderTarget(null);
        _capture.AfterDraw(_canvas);

        GraphicsDevice.Clear(Margin);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp);
        DrawMargins();
        _batch.Draw(_canvas, _letterbox, Color.White);
        _batch.End();
        base.Draw(gameTime);
        if (!_restStarted)
        {
            _restStarted = true;
            _sound = _startup.StartTheRest(_artwork);
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _canvas?.Dispose();
            _textures?.Dispose();
            _scriptSource?.Dispose();
        }
        base.Dispose(disposing);
    }
}
