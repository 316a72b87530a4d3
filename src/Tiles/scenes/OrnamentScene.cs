using System.Numerics;
using Tiles.Game.Shatter;
using Tiles.Platform;

namespace Tiles.Scenes;

/// <summary>The glass ornament hanging by the menu's logo, which breaks where it is tapped; its pieces fall over the menu and below the popups.</summary>
public static class OrnamentScene
{
    public const string Name = "Ornament";
    public const int PiecesLayer = 40;
    // In the gap below the logo and beside the social button, clear of the cash panel under it.
    public static readonly Vector3 At = new(250f, 335f, 0f);

    public static ShatterStage Stage() => new() { Build = Build, HalfScreen = Canvas.Size / 2f, Layer = PiecesLayer };

    public static GameObject Build() => new(Name)
    {
        LocalPosition = At,
        Size = Pictures.OrnamentSize,
        Components =
        {
            new RawImage { Texture = PicturePixels.Copy(World.Current, Pictures.Ornament) },
            new Split(),
        },
    };
}
