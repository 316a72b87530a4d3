using Tiles.Platform;

namespace Tiles.Game.Effects;

/// <summary>
/// Holds a popup's secondary controls back: they are hidden when the popup shows and appear, easing in, once
/// <see cref="m_timer1"/> seconds have passed. Controls in <see cref="NoShowUI"/> stay hidden after that.
/// </summary>
public sealed class activeShow : Component
{
    public const float RevealSeconds = 0.25f;

    private double _shownAt;
    private bool _revealed;

    /// <summary>The controls to hold back.</summary>
    public List<GameObject> cubes { get; } = new();

    /// <summary>Controls kept hidden once the others appear.</summary>
    public List<GameObject> NoShowUI { get; } = new();

    /// <summary>Seconds from the show until the controls appear.</summary>
    public float m_timer1 { get; set; } = 2f;

    protected override void OnEnable()
    {
        _shownAt = World.Clock.Time;
        _revealed = false;
        foreach (var cube in cubes)
            cube.SetActive(false);
    }

    /// <summary>Once the delay is over the controls are held in place every frame, so nothing else hides or shows them.</summary>
    protected internal override void Update()
    {
        if (World.Clock.Time - _shownAt + 1e-6 < m_timer1)
            return;
        foreach (var cube in cubes)
        {
            if (NoShowUI.Contains(cube) || cube.ActiveSelf)
                continue;
            cube.SetActive(true);
            if (!_revealed)
                EaseIn(cube);
        }
        foreach (var hidden in NoShowUI)
            hidden.SetActive(false);
        _revealed = true;
    }

    private static void EaseIn(GameObject cube)
    {
        cube.KillTweens();
        cube.LocalScale = new System.Numerics.Vector3(0.6f, 0.6f, 1f);
        cube.ScaleTo(1f, RevealSeconds).SetEase(Ease.OutBack);
    }
}
