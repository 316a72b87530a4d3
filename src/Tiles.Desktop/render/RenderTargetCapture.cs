/*
 * Keeps one requested path until the next AfterDraw call saves the target there; I/O and access
 * failures end up in Error instead of being thrown.
 */
using Microsoft.Xna.Framework.Graphics;
using Tiles.Platform;

namespace Tiles.Desktop;

/// <summary>Writes the canvas render target to a PNG after the frame that was asked for has been drawn.</summary>
public sealed class RenderTargetCapture : IScreenCapture
{
    private string? _path;

    public bool IsPending => _path is not null;
    public string? Error { get; private set; }

    public void Request(string path)
    {
        // Cleared here so that a null Error once IsPending turns false means this request was
        // written.
        Error = null;
        _path = path;
    }

    internal void AfterDraw(RenderTarget2D target)
    {
        if (_path is null)
            return;
        try
        {
            string? folder = Path.GetDirectoryName(_path);
            // A bare file name gives an empty folder, which CreateDirectory rejects.
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            using var file = File.Create(_path);
            target.SaveAsPng(file, target.Width, target.Height);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Error = "cannot write " + _path + ": " + e.Message;
        }
        // Also reached after a caught failure, so a bad path is tried once, not every frame.
        _path = null;
    }
}
