namespace Tiles.Platform;

/// <summary>An object that takes typed text while it holds the focus of the input router.</summary>
public interface ITextTarget
{
    void Insert(string text);

    /// <summary>Removes the last character, as Backspace does.</summary>
    void DeleteLast();

    /// <summary>The focus has left: editing is over.</summary>
    void EndEdit();
}
