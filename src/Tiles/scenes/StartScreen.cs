using System.Numerics;
using Tiles.Game;
using Tiles.Platform;

namespace Tiles.Scenes;

/// <summary>The start menu: the title, the level to play and the play button.</summary>
public static class StartScreen
{
    public static GameObject BuildBack() => Ui.Picture("MenuCanvasBack", Pictures.BackgroundMenu, Canvas.Size);

    public static GameObject Build(Action onPlay) => new("MenuCanvas")
    {
        Size = Canvas.Size,
        Children =
        {
            Ui.Picture("LogoBack", Pictures.LogoBackdrop, new Vector2(860f, 520f), new Vector3(0f, 560f, 0f)),
            Ui.Label("Title", "Tiles", 168f, new Vector2(820f, 220f), new Vector3(0f, 600f, 0f), outline: Rgba.FromBytes(178, 88, 40)),
            Ui.Label("Subtitle", "Match three to clear the board", 44f, new Vector2(820f, 80f), new Vector3(0f, 440f, 0f), Ui.Ink),
            Ui.Label("LevelLabel", "Level 1", 64f, new Vector2(600f, 100f), new Vector3(0f, -300f, 0f), Ui.Ink),
            Ui.Button("PlayBtn", Pictures.ButtonGreen, "Play", new Vector2(560f, 190f), new Vector3(0f, -470f, 0f), onPlay, 84f),
        },
    };
}
