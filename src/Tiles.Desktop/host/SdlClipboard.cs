using System.Runtime.InteropServices;
using System.Text;
using Tiles.Platform;

namespace Tiles.Desktop;

/// <summary>
/// The window's clipboard through the SDL library the window already runs on. Called on the game's main thread,
/// after the window exists; a missing library or entry point counts as a failed copy.
/// </summary>
public sealed class SdlClipboard : IClipboard
{
    private const string Library = "libSDL2-2.0.so.0";

    public bool SetText(string text)
    {
        byte[] utf8 = Encoding.UTF8.GetBytes(text + "\0");
        try
        {
            return SetClipboardText(utf8) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport(Library, EntryPoint = "SDL_SetClipboardText", ExactSpelling = true)]
    private static extern int SetClipboardText(byte[] utf8);
}
