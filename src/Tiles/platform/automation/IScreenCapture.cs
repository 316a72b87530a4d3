namespace Tiles.Platform;

/// <summary>Writes the canvas as drawn to a PNG file; only a host with a window has one.</summary>
public interface IScreenCapture
{
    /// <summary>Asks for the next drawn frame to be written to <paramref name="path"/>; <see cref="IsPending"/> until it is.</summary>
    void Request(string path);

    bool IsPending { get; }

    /// <summary>The error of the last capture, if it failed.</summary>
    string? Error { get; }
}
