namespace Tiles.Desktop;

/// <summary>No TrueType font could be found for the game's text.</summary>
public sealed class FontMissingException(string message) : Exception(message);
