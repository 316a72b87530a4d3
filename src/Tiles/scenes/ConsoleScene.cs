/*
 * Builds the object tree of the log console and wires it to one ConsoleLogOutput, which gets the
 * capture, the window, the row list and the text area. Build makes the list and text parts first,
 * places them through Region and At, then creates the output and hangs the buttons and the row
 * factory on it, since their callbacks need it. Button taps clear the log or choose which list is
 * shown, and a tap on a row passes its index to the output. The window starts hidden under a root
 * that stays active.
 */
using System.Numerics;
using Tiles.Platform;
using Tiles.Sdk.LogConsole;

namespace Tiles.Scenes;

/// <summary>
/// The developer's log console over the whole canvas, above everything, the ad cards too: four buttons along the top
/// with the title beside them, the list of captured lines below, and the text area with the tapped line's whole text
/// at the bottom. Places are given from the canvas's top-left corner with y going down, as the console is laid out.
/// </summary>
public static class ConsoleScene
{
    public const string Name = "ConsoleLogOutput";
    public const string WindowPath = "Window";
    /// <summary>
    /// Both paths must match the names given to Region in Build, or a lookup by path finds nothing.
    /// </summary>
    public const string ListPath = WindowPath + "/LogList";
    public const string TextViewPath = WindowPath + "/LogContent";
    public const int Layer = 3000;

    /// <summary>
    /// Runs parallel to Captions and to the actions in Build: the same index gives one button its
    /// name, caption and action, so reorder or extend all three together.
    /// </summary>
    public static readonly string[] ButtonNames = ["ClearBtn", "AllBtn", "PlainBtn", "ErrorBtn"];
    private static readonly string[] Captions = ["清理Log", "全部Log", "打印Log", "报错Log"];
    public const string Title = "控制台";

    public static readonly Vector2 ButtonPos = new(10f, 25f);
    public static readonly Vector2 ButtonSize = new(200f, 100f);
    public static readonly Vector2 ButtonStep = new(210f, 0f);

    /// <summary>The list starts below the buttons (25 … 125).</summary>
    public static readonly Vector2 ListPos = new(10f, 135f);
    /// <summary>
    /// 1067 x 1170 units, so the list spans y 135 to 1305.
    /// </summary>
    public static readonly Vector2 ListSize = new(Canvas.Width - 13f, Canvas.Height * 0.5f);

    /// <summary>Rows at a pitch that reads on a desktop window, a line of text each.</summary>
    public static readonly Vector2 RowSize = new(Canvas.Width - 60f, 60f);
    public const float RowLabelSize = 36f;

    /// <summary>Room after the last row.</summary>
    public const float ListTail = 40f;

    /// <summary>
    /// Starts 20 units under the list, at 135 + 1170 + 20 = 1325. Static fields initialise in
    /// textual order, so this must stay below ListPos and ListSize, and TextSize below this.
    /// </summary>
    public static readonly Vector2 TextPos = new(10f, ListPos.Y + ListSize.Y + 20f);
    /// <summary>
    /// Takes the height left over, 2340 - 1325 = 1015, so the area ends at the canvas's bottom edge
    /// and shrinks if the list grows.
    /// </summary>
    public static readonly Vector2 TextSize = new(Canvas.Width - 13f, Canvas.Height - TextPos.Y);
    public const float TextFontSize = 32f;
    private const float TextPadding = 12f;

    private static readonly Rgba WindowTint = new(0.08f, 0.09f, 0.12f, 1f);
    private static readonly Rgba RegionTint = new(1f, 1f, 1f, 0.06f);
    private static readonly Rgba RowTint = new(1f, 1f, 1f, 0.04f);

    public static GameObject Build(ConsoleCapture capture)
    {
        var listContent = new GameObject("Content") { Size = new Vector2(ListSize.X, 0f) };
        var list = new LoopList { RowSize = RowSize };
        var textContent = new GameObject("Content") { Size = new Vector2(TextSize.X, TextSize.Y - 10f) };
        var text = new Text
        {
            FontSize = TextFontSize,
            Bold = false,
            Color = ConsoleLogOutput.PlainInk,
            Alignment = TextAnchor.UpperLeft,
            ShrinkToFit = false,
            Wrap = true,
        };
        var textWidth = TextSize.X - 2f * TextPadding;
        // Offsets are half the label's size plus the padding, right and down from the content's
        // origin, which puts the label's top-left corner at (12, -12).
        textContent.Children.Add(new GameObject("logText")
        {
            LocalPosition = new Vector3(TextPadding + textWidth / 2f, -TextPadding - TextSize.Y / 2f, 0f),
            Size = new Vector2(textWidth, TextSize.Y),
            Components = { text },
        });
        var textScroll = new ScrollRect { Content = textContent };
        var window = new GameObject(WindowPath)
        {
            Size = Canvas.Size,
            Components = { new Image { Sprite = Pictures.Dim, Color = WindowTint }, new InputReceiver() },
            Children =
            {
                Region("LogList", ListPos, ListSize, new ScrollRect { Content = listContent }, list, listContent),
                Region("LogContent", TextPos, TextSize, textScroll, null, textContent),
                Ui.Label("Title", Title, 48f, new Vector2(Canvas.Width - 860f, ButtonSize.Y),
                    At(new Vector2(850f, ButtonPos.Y), new Vector2(Canvas.Width - 860f, ButtonSize.Y))),
            },
        };
        var output = new ConsoleLogOutput
        {
            Capture = capture,
            Window = window,
            List = list,
            TextArea = text,
            TextScroll = textScroll,
            ListTail = ListTail,
        };
        Action[] actions = [output.Clear, () => output.Show(ConsoleList.All), () => output.Show(ConsoleList.Plain), () => output.Show(ConsoleList.Errors)];
        for (int k = 0; k < actions.Length; k++)
        {
            // Button k starts at x = 10 + 210k, so the last spans 640 to 840 and the title at 850
            // clears it. At turns the first one's corner (10, 25) into the centre (-430, 1095).
            var pos = ButtonPos + k * ButtonStep;
            window.Children.Add(Ui.Button(ButtonNames[k], Pictures.ButtonGrey, Captions[k], ButtonSize, At(pos, ButtonSize), actions[k], 40f));
        }
        // Set only now because the output takes the list and each row's tap needs the output.
        list.MakeRow = () => Row(output);
        window.SetActive(false);
        return new GameObject(Name)
        {
            Size = Canvas.Size,
            Components = { new DrawLayer { SortingOrder = Layer }, output },
            Children = { window },
        };
    }

    /// <summary>The canvas position of a rectangle's centre given by its top-left corner, y going down.</summary>
    public static Vector3 At(Vector2 topLeft, Vector2 size) =>
        new(topLeft.X + size.X / 2f - Canvas.Width / 2f, Canvas.Height / 2f - topLeft.Y - size.Y / 2f, 0f);

    private static GameObject Region(string name, Vector2 pos, Vector2 size, ScrollRect scroll, LoopList? list, GameObject content)
    {
        var region = new GameObject(name)
        {
            LocalPosition = At(pos, size),
            Size = size,
            Components = { new Image { Sprite = Pictures.White, Color = RegionTint }, scroll },
            Children = { content },
        };
        // Only the log list passes one; it then sits on the same object as the scroll rect.
        if (list is not null)
            region.Components.Add(list);
        return region;
    }

    private static GameObject Row(ConsoleLogOutput output)
    {
        // The label is 988 wide and shifted 8 right, leaving 24 units free at the row's left edge
        // and 8 at its right.
        var label = new Text { FontSize = RowLabelSize, Bold = false, Alignment = TextAnchor.MiddleLeft, ShrinkToFit = false };
        var row = new ConsoleRow { Label = label };
        // The tap reads row.Index when it happens, not when the row is made, so a row given
        // another index selects that line.
        return new GameObject("Row")
        {
            Size = RowSize,
            Components = { new Image { Sprite = Pictures.White, Color = RowTint }, new Button { OnClick = () => output.Select(row.Index) }, row },
            Children =
            {
                new GameObject("Label") { LocalPosition = new Vector3(8f, 0f, 0f), Size = RowSize - new Vector2(32f, 4f), Components = { label } },
            },
        };
    }
}
