using Tiles.Platform;

namespace Tiles.Bench;

/// <summary>Toggles a star overlay twice a second, as a star cash tile does, so timed sequences run every frame.</summary>
public sealed class StarBlink : Component
{
    public GameObject? Star { get; init; }

    protected override void OnEnable() => StartCoroutine(Toggle());

    private IEnumerator<Wait> Toggle()
    {
        while (true)
        {
            yield return Wait.Seconds(0.5f);
            Star?.SetActive(!Star.ActiveSelf);
        }
    }
}
