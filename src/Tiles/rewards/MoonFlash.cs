using Tiles.Platform;

namespace Tiles.Rewards;

/// <summary>A glow that breathes: its opacity rises to <see cref="maxAlpha"/>, falls below <see cref="minAlpha"/>, and again.</summary>
public sealed class MoonFlash : Component
{
    /// <summary>Opacity change per second.</summary>
    public float flashSpeed { get; set; } = 0.5f;
    public float maxAlpha { get; set; } = 1f;
    public float minAlpha { get; set; } = 0.35f;

    /// <summary>True while the opacity rises.</summary>
    public bool isOn { get; private set; } = true;

    public bool isRunAnim { get; private set; } = true;

    protected internal override void Update()
    {
        if (!isRunAnim)
            return;
        var go = GameObject;
        float step = flashSpeed * World.Clock.DeltaTime;
        if (isOn)
        {
            go.Alpha = MathF.Min(maxAlpha, go.Alpha + step);
            if (go.Alpha >= maxAlpha)
                isOn = false;
        }
        else
        {
            go.Alpha -= step;
            if (go.Alpha < minAlpha)
                isOn = true;
        }
    }

    /// <summary>Shows the glow and lets it breathe, or hides it with its opacity at 0 so it fades in when shown again.</summary>
    public void controllMoonHalo(bool on)
    {
        isRunAnim = on;
        GameObject.SetActive(on);
        if (on)
            return;
        GameObject.Alpha = 0f;
        isOn = true;
    }
}
