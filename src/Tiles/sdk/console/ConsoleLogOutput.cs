using Tiles.Platform;

namespace Tiles.Sdk.LogConsole;

/// <summary>
/// The developer's on-screen log: a window over everything with the captured plain lines and errors, one list at a
/// time, and the whole text of the row tapped last. F12 shows and hides it; the back key closes it while it shows.
/// Lines move in from the capture queue on the main thread, each list keeping its newest
/// <see cref="ConsoleCapture.Bound"/>; steady frames with nothing new allocate nothing.
/// </summary>
public sealed class ConsoleLogOutput : Component
{
    public static readonly Rgba PlainInk = Rgba.White;
    public static readonly Rgba ErrorInk = Rgba.FromBytes(255, 84, 84);

    private readonly Action<GameObject, int> _fill;
    private readonly Func<bool> _back;
    private RecentItems<LogMsg> _all = new(ConsoleCapture.Bound);
    private RecentItems<LogMsg> _plain = new(ConsoleCapture.Bound);
    private RecentItems<LogMsg> _errors = new(ConsoleCapture.Bound);
    private bool _listChanged = true;

    public ConsoleLogOutput()
    {
        _fill = Fill;
        _back = OnBack;
    }

    public required ConsoleCapture Capture { get; init; }

    /// <summary>The window; hidden until F12.</summary>
    public GameObject? Window { get; set; }

    public LoopList? List { get; set; }

    /// <summary>The text area showing the tapped row's whole text, in its own scroll view's content.</summary>
    public Text? TextArea { get; set; }

    public ScrollRect? TextScroll { get; set; }

    /// <summary>Length the list's content has beyond its rows, so the last row can scroll clear of the edge.</summary>
    public float ListTail { get; set; }

    public ConsoleList Shown { get; private set; } = ConsoleList.All;

    public bool IsShown => Window is { ActiveSelf: true };

    public IReadOnlyList<LogMsg> All => _all;
    public IReadOnlyList<LogMsg> Plain => _plain;
    public IReadOnlyList<LogMsg> Errors => _errors;

    public IReadOnlyList<LogMsg> ShownList => Shown switch
    {
        ConsoleList.Plain => _plain,
        ConsoleList.Errors => _errors,
        _ => _all,
    };

    /// <summary>The whole text of the row tapped last; empty after a clear.</summary>
    public string Selected => TextArea?.Value ?? "";

    protected override void Start()
    {
        World.Input.CommandKeyPressed += OnKey;
        List?.Init(_fill);
        MoveIn();
    }

    protected override void OnDestroy()
    {
        World.Input.CommandKeyPressed -= OnKey;
        World.Input.BackPressed -= _back;
    }

    protected internal override void Update()
    {
        MoveIn();
        if (!IsShown)
            return;
        if (_listChanged)
            Refresh();
        FitText();
    }

    public void Toggle()
    {
        if (IsShown)
        {
            Hide();
            return;
        }
        Window?.SetActive(true);
        // The newest back handler goes first: taken again on each show, the console's comes before the screens'.
        World.Input.BackPressed -= _back;
        World.Input.BackPressed += _back;
        Refresh();
    }

    public void Hide()
    {
        Window?.SetActive(false);
        World.Input.BackPressed -= _back;
    }

    /// <summary>Empties every list and the text area.</summary>
    public void Clear()
    {
        _all = new RecentItems<LogMsg>(ConsoleCapture.Bound);
        _plain = new RecentItems<LogMsg>(ConsoleCapture.Bound);
        _errors = new RecentItems<LogMsg>(ConsoleCapture.Bound);
        if (TextArea is not null)
            TextArea.Value = "";
        _listChanged = true;
    }

    public void Show(ConsoleList list)
    {
        Shown = list;
        _listChanged = true;
    }

    /// <summary>Puts the whole text of entry <paramref name="index"/> of the shown list into the text area.</summary>
    public void Select(int index)
    {
        var list = ShownList;
        if (index < 0 || index >= list.Count || TextArea is null)
            return;
        TextArea.Value = list[index].stackTrace;
    }

    private void OnKey(CommandKey key)
    {
        if (key == CommandKey.F12)
            Toggle();
    }

    private bool OnBack()
    {
        if (!IsShown)
            return false;
        Hide();
        return true;
    }

    private void MoveIn()
    {
        if (Capture.MoveInto(_all, _plain, _errors))
            _listChanged = true;
    }

    private void Refresh()
    {
        _listChanged = false;
        if (List is null)
            return;
        int count = ShownList.Count;
        List.ShowList(count);
        var scroll = List.GetComponent<ScrollRect>()!;
        scroll.SetContentLength(count * List.RowSize.Y + ListTail);
    }

    private void Fill(GameObject row, int index)
    {
        var msg = ShownList[index];
        var part = row.GetComponent<ConsoleRow>()!;
        part.Index = index;
        if (part.Label is null)
            return;
        part.Label.Value = msg.condition;
        part.Label.Color = msg.type == LogType.Error ? ErrorInk : PlainInk;
    }

    /// <summary>The text area's content follows the height its wrapped text took when drawn.</summary>
    private void FitText()
    {
        if (TextArea is null || TextScroll?.Content is not GameObject content)
            return;
        float length = MathF.Max(TextScroll.ViewLength, TextArea.DrawnHeight + 2f * TextArea.FontSize);
        if (MathF.Abs(content.Size.Y - length) > 0.5f)
            TextScroll.SetContentLength(length);
    }
}
