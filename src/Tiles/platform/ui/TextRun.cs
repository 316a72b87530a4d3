namespace Tiles.Platform;

/// <summary>A stretch of text drawn in one colour and size; <see cref="LineBreak"/> starts a new line before it.</summary>
public readonly record struct TextRun(string Text, Rgba? Color, float? Size, bool LineBreak);
