/*
 * Keeps what the scheduler needs between frames to resume one step sequence: either a condition to
 * poll, or a time and frame to wait for.
 */
namespace Tiles.Platform;

/// <summary>One running timed step sequence.</summary>
public sealed class Routine
{
    internal Routine(Component? owner, IEnumerator<Wait> steps, bool survivesDisable)
    {
        Owner = owner;
        Steps = steps;
        SurvivesDisable = survivesDisable;
    }

    internal Component? Owner { get; }
    internal IEnumerator<Wait> Steps { get; }
    internal bool SurvivesDisable { get; }
    internal double ResumeAt { get; set; }
    internal Func<bool>? Condition { get; set; }
    internal long ResumeFrame { get; set; }

    public bool IsDone { get; private set; }

    /// <summary>
    /// Only sets a mark; the scheduler skips the routine and removes it in its next step.
    /// </summary>
    public void Stop() => IsDone = true;

    internal void Finish() => IsDone = true;
}
