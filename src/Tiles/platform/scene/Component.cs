using System.Numerics;

namespace Tiles.Platform;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Hooks run in this order: <see cref="Awake"/> the first time the
/// object is active in the scene, <see cref="OnEnable"/> each time it becomes active, <see cref="Start"/> before its
/// first <see cref="Update"/>, <see cref="OnDisable"/> when it stops being active, <see cref="OnDestroy"/> once.
/// </summary>
public abstract class Component
{
    private bool _awoken;
    private bool _destroyed;

    internal GameObject? Owner { get; set; }
    internal bool Started { get; set; }

    public GameObject GameObject => Owner ?? throw new InvalidOperationException(GetType().Name + " is not attached");
    public World World => GameObject.World;
    public bool IsActive => Owner is { ActiveInHierarchy: true } && !_destroyed;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>Called once per frame while the object is active.</summary>
    protected internal virtual void Update() { }

    internal void Activate()
    {
        if (!_awoken)
        {
            _awoken = true;
            Awake();
        }
        if (Owner is { ActiveInHierarchy: true })
            OnEnable();
    }

    internal void Deactivate()
    {
        World.Scheduler.StopOwnedBy(this, delayedCallsToo: false);
        OnDisable();
    }

    internal void Destroyed()
    {
        if (_destroyed)
            return;
        _destroyed = true;
        World.Scheduler.StopOwnedBy(this, delayedCallsToo: true);
        OnDestroy();
    }

    internal void RunStart()
    {
        Started = true;
        Start();
    }

    // ---- timed steps ----

    /// <summary>Runs a timed step sequence now up to its first wait. It stops when the object is hidden or destroyed.</summary>
    public Routine StartCoroutine(IEnumerator<Wait> steps) => World.Scheduler.Start(this, steps, survivesDisable: false);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time unless this object is destroyed first.</summary>
    public Routine Invoke(Action action, float seconds) => World.Scheduler.Start(this, Delayed(action, seconds), survivesDisable: true);

    public void StopCoroutine(Routine routine) => routine.Stop();

    public void StopAllCoroutines() => World.Scheduler.StopOwnedBy(this, delayedCallsToo: false);

    private static IEnumerator<Wait> Delayed(Action action, float seconds)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    // ---- shortcuts to the object ----

    public string Name => GameObject.Name;

    public Vector3 LocalPosition { get => GameObject.LocalPosition; set => GameObject.LocalPosition = value; }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public GameObject? Find(string path) => GameObject.Find(path);
}
