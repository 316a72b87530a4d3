namespace Tiles.Platform;

/// <summary>The keys that edit text while a field has the focus, and otherwise mean what they always mean.</summary>
public enum EditKey
{
    /// <summary>Deletes while a field is focused; the back key otherwise.</summary>
    Backspace,

    /// <summary>Ends editing while a field is focused; the back key otherwise.</summary>
    Escape,

    /// <summary>Ends editing while a field is focused; nothing otherwise.</summary>
    Enter,
}
