using Tiles.Platform;

namespace Tiles.Game;

/// <summary>Plays a list of pictures on an image, one every <see cref="delay"/> seconds, wrapping while it loops.</summary>
public sealed class FrameAnimator : Component
{
    private Routine? _running;

    /// <summary>The image that shows the frames; the object's own image when not set.</summary>
    public Image? image { get; set; }

    public IReadOnlyList<string> frames { get; set; } = [];

    public float delay { get; set; } = 0.05f;

    public bool loop { get; set; } = true;

    /// <summary>Plays the default frames.</summary>
    public void Play() => Play(frames);

    public void Play(IReadOnlyList<string> list)
    {
        GameObject.SetActive(true);
        _running?.Stop();
        _running = null;
        var target = image ?? GetComponent<Image>();
        if (list.Count == 0 || target is null)
            return;
        _running = StartCoroutine(Run(target, list));
    }

    private IEnumerator<Wait> Run(Image target, IReadOnlyList<string> list)
    {
        int index = 0;
        while (true)
        {
            target.Sprite = list[index];
            yield return Wait.Seconds(delay);
            index++;
            if (index < list.Count)
                continue;
            if (!loop)
                yield break;
            index = 0;
        }
    }
}
