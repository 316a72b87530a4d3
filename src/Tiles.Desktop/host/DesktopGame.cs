/*
 * Runs a World in a window: it passes mouse, wheel and keys to the world, steps it by the frame's
 * time and draws it. Initialize settles the window size first, because base.Initialize calls
 * LoadContent, which takes the world from StartupWork and builds what draws it. After that, Update
 * handles finished sound, input, script and step, and Draw paints the result. The two share
 * _letterbox, which Draw sets and ToCanvas reads to turn mouse positions into canvas points.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Tiles.Platform;
using Tiles.Scenes;
using NVector2 = System.Numerics.Vector2;

namespace Tiles.Desktop;

/// <summary>
/// The window host: a resizable portrait window showing the canvas letterboxed and sharp. The canvas is drawn
/// straight into the back buffer through a viewport on the letterbox, which also clips what lies beyond the canvas;
/// the margins show the screen's backdrop. Only a frame that takes a screenshot also draws the canvas into a render
/// target of the letterbox's pixel size, which is what the shot saves.
/// </summary>
public sealed class DesktopGame : Microsoft.Xna.Framework.Game
{
    private static readonly Color Margin = new(236, 222, 206);

    private readonly CommandLine _line;
    private readonly GraphicsDeviceManager _graphics;
    private readonly DrawList _drawList = new();
    private readonly RenderTargetCapture _capture = new();
    /// <summary>
    /// The fields marked null! are filled in LoadContent, so nothing that runs earlier may touch
    /// them.
    /// </summary>
    private World _world = null!;
    private SpriteBatch _batch = null!;
    private SceneRenderer _renderer = null!;
    private TextureBook _textures = null!;
    private Artwork _artwork = null!;
    private LetterboxMargins _margins = null!;
    private RenderTarget2D? _shotTarget;
    /// <summary>
    /// The back buffer area last laid out. It starts empty while PlaceLetterbox yields at least 1
    /// by 1, so the first Draw does the full layout.
    /// </summary>
    private Rectangle _window;
    private Rectangle _letterbox;
    private ScriptRunner? _script;
    private ScriptSource? _scriptSource;
    private bool _mouseDown;
    /// <summary>
    /// The wheel position already passed on, in whole notches from the first reading; null until
    /// then.
    /// </summary>
    private int? _wheelSeen;
    private Point _mouseAt;
    private KeyboardState _keys;

    private readonly StartupWork _startup;
    /// <summary>
    /// Set after the first Draw and cleared once attached, so null means either not started or
    /// already handed over.
    /// </summary>
    private Task<IAudioDevice>? _sound;
    private bool _restStarted;

    public DesktopGame(CommandLine line, StartupWork startup)
    {
        _line = line;
        _startup = startup;
        // The manager registers itself with the game's services, so it has to be created before
        // the game runs.
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferMultiSampling = false,
            SynchronizeWithVerticalRetrace = true,
        };
        // Steps follow the real time between frames, which is why Update limits dt itself.
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Tiles";
    }

    /// <summary>
    /// Stays 0 unless a script finishes and leaves its own code.
    /// </summary>
    public int ExitCode { get; private set; }

    protected override void Initialize()
    {
        var (width, height) = _line.Window ?? DefaultWindowSize();
        _startup.SetWindowSize(width, height);
        _graphics.PreferredBackBufferWidth = width;
        _graphics.PreferredBackBufferHeight = height;
        _graphics.ApplyChanges();
        base.Initialize();
    }

    private (int, int) DefaultWindowSize()
    {
        int screenHeight = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Height;
        // At least 480 pixels high, so a screen of 500 gives 480 and not 450; the width follows
        // from the canvas's proportions.
        int height = Math.Max(480, (int)(screenHeight * 0.9f));
        return ((int)(height * Canvas.Width / Canvas.Height), height);
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        (_world, _artwork) = _startup.TakeWorld();
        _textures = new TextureBook(GraphicsDevice, _artwork);
        _renderer = new SceneRenderer(_textures, _startup.Fonts, _world.Pictures);
        if (_startup.Fonts.Missing is string missing)
            _world.Log.Info(missing);
        _margins = new LetterboxMargins(_textures, _world.Pictures);
        // The runner and Draw share _capture, and Draw takes the shot when it finds one pending.
        if (_line.Script is not null)
        {
            _scriptSource = ScriptFiles.Open(_line.Script);
            _script = new ScriptRunner(_world, _scriptSource, Console.Out, _capture, blocking: false);
        }
        Window.TextInput += (_, e) =>
        {
            // Backspace, Enter and Escape can also arrive as control characters. ReadInput already
            // sends them as keys, so letting them through would handle them twice.
            if (!char.IsControl(e.Character))
                _world.Input.Type(e.Character.ToString());
        };
        Exiting += (_, _) => _world.Dispose();
        Deactivated += (_, _) => _world.PauseApp();
    }

    protected override void Update(GameTime gameTime)
    {
        // Polled and not awaited, so clips still being made do not hold up a frame; clearing the
        // field keeps the device from being attached again.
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
        // After a stall of two seconds the world moves on by only 0.1.
        float dt = (float)Math.Min(gameTime.ElapsedGameTime.TotalSeconds, 0.1);
        // Cuts the step to what is left of the script's wait: with 5 ms left, a 16 ms frame steps
        // 5 ms. The floor of 0.1 ms keeps the step above zero when nothing is left.
        if (_script is not null)
            dt = (float)Math.Min(dt, Math.Max(_script.TimeLeftInWait, 1e-4));
        _world.Step(dt);
        if (_world.QuitRequested)
        {
            Exit();
            return;
        }
        base.Update(gameTime);
    }

    private void ReadInput()
    {
        // Leaving early keeps the remembered button and keys, so a button released while the
        // window was inactive is reported as PointerUp on return. A scripted run reads input
        // without focus.
        if (!IsActive && _script is null)
            return;
        var mouse = Mouse.GetState();
        bool down = mouse.LeftButton == ButtonState.Pressed;
        var at = new Point(mouse.X, mouse.Y);
        // A press or release takes the place of a move in the same frame and carries the new
        // position. Moves are sent only while the button is down.
        if (down != _mouseDown)
        {
            var point = ToCanvas(mouse.X, mouse.Y);
            if (down)
                _world.Input.PointerDown(point);
            else
                _world.Input.PointerUp(point);
            _mouseDown = down;
        }
        else if (down && at != _mouseAt)
        {
            _world.Input.PointerMove(ToCanvas(mouse.X, mouse.Y));
        }
        _mouseAt = at;
        ReadWheel(mouse);
        // The router decides whether Backspace and Escape edit a focused field or are the back key.
        var keys = Keyboard.GetState();
        KeyPressed(keys, Keys.Back, EditKey.Backspace);
        KeyPressed(keys, Keys.Escape, EditKey.Escape);
        KeyPressed(keys, Keys.Enter, EditKey.Enter);
        if (keys.IsKeyDown(Keys.F12) && !_keys.IsKeyDown(Keys.F12))
            _world.Input.Key(CommandKey.F12);
        // Updated after all the key checks, which compare against the previous frame.
        _keys = keys;
    }

    /// <summary>
    /// Fires on the frame the key goes down; holding it does not repeat.
    /// </summary>
    private void KeyPressed(KeyboardState keys, Keys key, EditKey edit)
    {
        if (keys.IsKeyDown(key) && !_keys.IsKeyDown(key))
            _world.Input.Key(edit);
    }

    /// <summary>
    /// Whole wheel notches since the last frame (120 a notch), turned so that a positive count shows later rows, the
    /// way a wheel turned towards the player scrolls; a part notch waits for the rest.
    /// </summary>
    private void ReadWheel(MouseState mouse)
    {
        const int Notch = 120;
        int value = mouse.ScrollWheelValue;
        int seen = _wheelSeen ?? value;
        // Division drops the part notch: from 0 to 300 gives 2 notches and remembers 240, so the
        // other 60 count when the wheel reaches 360.
        int notches = (value - seen) / Notch;
        _wheelSeen = seen + notches * Notch;
        if (notches != 0)
            _world.Input.Wheel(ToCanvas(mouse.X, mouse.Y), -notches);
    }

    private NVector2 ToCanvas(int x, int y)
    {
        // No layout exists before the first Draw. NaN avoids dividing by a zero scale, and
        // comparisons of order with it are false.
        if (_letterbox.Height == 0)
            return new NVector2(float.NaN, float.NaN);
        float scale = _letterbox.Height / Canvas.Height;
        // The canvas has its origin in the centre and y pointing up: the letterbox's middle maps
        // to (0, 0), its top left corner to minus half the width and plus half the height.
        return new NVector2((x - _letterbox.X) / scale - Canvas.Width / 2f, Canvas.Height / 2f - (y - _letterbox.Y) / scale);
    }

    /// <summary>Fits the canvas into the back buffer; a new size re-targets the pictures' resolution when it moved far.</summary>
    private void PlaceLetterbox()
    {
        var parameters = GraphicsDevice.PresentationParameters;
        var window = new Rectangle(0, 0, Math.Max(1, parameters.BackBufferWidth), Math.Max(1, parameters.BackBufferHeight));
        if (window == _window)
            return;
        _window = window;
        // The smaller ratio lets both sides fit. A window as high as the canvas and twice as wide
        // gives scale 1, with margins left and right.
        float scale = Math.Min(window.Width / Canvas.Width, window.Height / Canvas.Height);
        int w = Math.Max(1, (int)MathF.Round(Canvas.Width * scale)), h = Math.Max(1, (int)MathF.Round(Canvas.Height * scale));
        _letterbox = new Rectangle((window.Width - w) / 2, (window.Height - h) / 2, w, h);
        if (_artwork.Retarget(h / Canvas.Height))
            _textures.Clear();
        // The old target has the previous letterbox's size; TakeShot makes a new one when needed.
        _shotTarget?.Dispose();
        _shotTarget = null;
    }

    protected override void Draw(GameTime gameTime)
    {
        PlaceLetterbox();
        _drawList.Build(_world.Root);
        _renderer.Prepare(GraphicsDevice, _batch, _drawList, _letterbox.Width, _letterbox.Height);
        // Comes before the window is painted, because switching render targets can discard the
        // back buffer and resets the viewport.
        if (_capture.IsPending)
            TakeShot();

        GraphicsDevice.Viewport = new Viewport(_window);
        GraphicsDevice.Clear(Margin);
        if (_letterbox != _window)
        {
            _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
            _margins.Draw(_batch, _drawList, _letterbox, _window.Width, _window.Height);
            _batch.End();
        }
        GraphicsDevice.Viewport = new Viewport(_letterbox);
        DrawCanvas();
        GraphicsDevice.Viewport = new Viewport(_window);
        base.Draw(gameTime);
        // Waits until the first frame is drawn, so the remaining start-up work does not delay it.
        if (!_restStarted)
        {
            _restStarted = true;
            _sound = _startup.StartTheRest(_artwork);
        }
    }

    /// <summary>The canvas into the current target, whose viewport is the letterbox.</summary>
    private void DrawCanvas()
    {
        SceneRenderer.Begin(_batch);
        _renderer.Draw(_batch, _drawList, _letterbox.Width, _letterbox.Height);
        _batch.End();
    }

    /// <summary>Draws this frame's canvas into a target of its own for the pending screenshot, which saves it.</summary>
    private void TakeShot()
    {
        _shotTarget ??= new RenderTarget2D(GraphicsDevice, _letterbox.Width, _letterbox.Height, false, SurfaceFormat.Color, DepthFormat.None);
        GraphicsDevice.SetRenderTarget(_shotTarget);
        GraphicsDevice.Clear(Margin);
        DrawCanvas();
        // The target is released from the device before the capture reads it.
        GraphicsDevice.SetRenderTarget(null);
        _capture.AfterDraw(_shotTarget);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            // The game can be disposed before LoadContent has run, hence the null checks. The
            // world is not released here but by the Exiting handler.
            _shotTarget?.Dispose();
            _renderer?.Dispose();
            _textures?.Dispose();
            _scriptSource?.Dispose();
        }
        base.Dispose(disposing);
    }
}
