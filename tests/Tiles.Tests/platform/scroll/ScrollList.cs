using System.Numerics;
using Tiles.Platform;

namespace Tiles.Tests.Platform.Scroll;

/// <summary>
/// A 400 x 400 viewport at the canvas centre over a column of tappable rows 100 high, the first at the top; taps
/// are written down by row name.
/// </summary>
internal sealed class ScrollList
{
    public ScrollList(World world, int rows = 20, ScrollAxis axis = ScrollAxis.Vertical)
    {
        Content = new GameObject("Content");
        for (int i = 0; i < rows; i++)
        {
            string name = "row" + i;
            Content.Children.Add(new GameObject(name)
            {
                LocalPosition = axis == ScrollAxis.Vertical ? new Vector3(200, -50 - 100 * i, 0) : new Vector3(50 + 100 * i, -200, 0),
                Size = axis == ScrollAxis.Vertical ? new Vector2(400, 100) : new Vector2(100, 400),
                Components = { new Image { Sprite = "row" }, new Button { OnClick = () => Clicks.Add(name) } },
            });
        }
        Content.Size = axis == ScrollAxis.Vertical ? new Vector2(400, 100 * rows) : new Vector2(100 * rows, 400);
        Scroll = new ScrollRect { Content = Content, Axis = axis };
        View = new GameObject("View") { Size = new Vector2(400, 400), Components = { Scroll }, Children = { Content } };
        world.Add(View);
    }

    public GameObject View { get; }
    public GameObject Content { get; }
    public ScrollRect Scroll { get; }
    public List<string> Clicks { get; } = new();

    /// <summary>Press, moves a frame apart, release at the last point.</summary>
    public static void Stroke(World world, params Vector2[] points)
    {
        world.Input.PointerDown(points[0]);
        world.Step(World.FixedFrame);
        for (int i = 1; i < points.Length; i++)
        {
            world.Input.PointerMove(points[i]);
            world.Step(World.FixedFrame);
        }
        world.Input.PointerUp(points[^1]);
        world.Step(World.FixedFrame);
    }
}
