using Tiles.Platform;

namespace Tiles.Sdk.LogConsole;

/// <summary>A row of the console's list: which entry it shows now, and its label.</summary>
public sealed class ConsoleRow : Component
{
    public int Index { get; set; } = -1;

    public Text? Label { get; set; }
}
