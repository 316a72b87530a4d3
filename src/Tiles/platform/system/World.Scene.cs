namespace Tiles.Platform;

/// <summary>The scene side of the world: the tree, the frame loop and the facilities that run with it.</summary>
public sealed partial class World
{
    /// <summary>Length of one frame on the manual clock.</summary>
    public const float FixedFrame = 1f / 60f;

    private readonly List<GameObject> _destroyQueue = new();

    /// <summary>The invisible root of the scene; its children are the top-level objects.</summary>
    public GameObject Root { get; private set; } = null!;

    public Scheduler Scheduler { get; private set; } = null!;
    public TweenRunner Tweens { get; } = new();
    public InputRouter Input { get; private set; } = null!;
    public PictureCatalog Pictures { get; } = new();
    public ScriptCommands Scripts { get; } = new();
    public NativeBridge Bridge { get; } = new();

    /// <summary>Run after every frame's updates, sequences and tweens, before drawing.</summary>
    public event Action? AfterFrame;

    /// <summary>Raised when the app loses the player's attention, as when its window loses the focus.</summary>
    public event Action? AppPaused;

    public void PauseApp() => AppPaused?.Invoke();

    /// <summary>Set when the game asks to end, as the back key on the start menu does; the host ends the run after the frame.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit()
    {
        Log.Info("quit asked for");
        QuitRequested = true;
    }

    private void InitScene()
    {
        Scheduler = new Scheduler(Clock);
        Input = new InputRouter(this);
        Root = new GameObject("root") { IsSceneRoot = true };
        Root.SetActive(false);
        Root.SetActive(true);
    }

    private void DisposeScene()
    {
        if (!Root.IsDestroyed)
            Root.DestroyImmediate();
    }

    /// <summary>The object at a path from the scene root, such as "GameView/Synthesizer", or null.</summary>
    public GameObject? Find(string path) => Root.Find(path);

    /// <summary>Adds a top-level object to the scene.</summary>
    public GameObject Add(GameObject go)
    {
        go.SetParent(Root);
        return go;
    }

    /// <summary>One frame: native messages, input, per-frame updates, timed steps, tweens, then deferred destruction.</summary>
    public void Step(float deltaTime)
    {
        Clock.Step(deltaTime);
        Bridge.Deliver(this);
        Input.Process();
        UpdateTree(Root);
        Scheduler.Step();
        Tweens.Step(deltaTime);
        FlushDestroyed();
        AfterFrame?.Invoke();
    }

    /// <summary>Lets game time pass in fixed frames, landing exactly <paramref name="seconds"/> later.</summary>
    public void Advance(float seconds)
    {
        double end = Clock.Time + seconds;
        while (end - Clock.Time > 1e-7)
            Step((float)Math.Min(FixedFrame, end - Clock.Time));
    }

    internal void QueueDestroy(GameObject go) => _destroyQueue.Add(go);

    private static void UpdateTree(GameObject go)
    {
        if (!go.ActiveInHierarchy)
            return;
        var components = go.ComponentItems;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!go.ActiveInHierarchy)
                return;
            if (!c.Started)
                c.RunStart();
            c.Update();
        }
        for (int i = 0; i < go.ChildCount; i++)
            UpdateTree(go.GetChild(i));
    }

    private void FlushDestroyed()
    {
        for (int i = 0; i < _destroyQueue.Count; i++)
            _destroyQueue[i].DestroyImmediate();
        _destroyQueue.Clear();
    }
}
