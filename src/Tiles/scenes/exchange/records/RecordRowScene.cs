using System.Numerics;
using Tiles.Platform;

namespace Tiles.Scenes;

/// <summary>One record row: an inset strip with three texts by name, time on the left, then the amount and the status.</summary>
public static class RecordRowScene
{
    /// <summary>The room a row takes in its list; the strip leaves a gap below it.</summary>
    public static readonly Vector2 Size = new(880f, 132f);

    private static readonly Vector2 StripSize = new(880f, 120f);

    public static GameObject Build(string first, string second, string third) => new("item")
    {
        Size = Size,
        Children =
        {
            Ui.Picture("bg", Pictures.PanelInset, StripSize, new Vector3(0f, 6f, 0f)),
            Cell(first, new Vector2(400f, 80f), -220f, TextAnchor.MiddleLeft),
            Cell(second, new Vector2(220f, 80f), 110f, TextAnchor.MiddleCenter),
            Cell(third, new Vector2(200f, 80f), 320f, TextAnchor.MiddleRight),
        },
    };

    private static GameObject Cell(string name, Vector2 size, float x, TextAnchor alignment) =>
        Ui.Label(name, "", 36f, size, new Vector3(x, 6f, 0f), Ui.Ink, alignment);
}
