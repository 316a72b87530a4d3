using System.Numerics;
using Tiles.Platform;
using Tiles.Scenes;

namespace Tiles.Sdk.StandIn;

/// <summary>
/// The full-canvas ad card: it eases in, counts its seconds down on the game clock, fills its bar, takes every tap and
/// the back key, reports the first tap, then eases out and reports that it is gone. Time counts from the show, but
/// the card only starts to leave once a frame has drawn it, so even a card of 0 seconds is seen and never reports
/// inside its own show.
/// </summary>
public sealed class AdCard : Component
{
    public const string VideoTitle = PluginAds.VideoTitle;

    public const string BackdropPath = "Backdrop";
    public const string PanelPath = "Panel";
    public const string TitlePath = "Panel/Ribbon/Title";
    public const string StillPath = "Panel/Still";
    public const string CountPath = "Panel/Timer/Count";
    public const string BarFillPath = "Panel/Bar/Fill";
    public const string TapAreaPath = "Panel/TapArea";
    public const string TapLabelPath = "Panel/TapArea/Text";

    public const string TapInvite = "Learn more";
    public const string TapDone = "Link opened";

    public const float EaseInSeconds = 0.3f;
    public const float EaseOutSeconds = 0.2f;

    private GameObject _backdrop = null!;
    private GameObject _panel = null!;
    private Text _title = null!;
    private Image _still = null!;
    private Text _count = null!;
    private GameObject _barFill = null!;
    private Button _tapArea = null!;
    private Text _tapLabel = null!;
    private float _barWidth;

    private float _seconds;
    private double _shownAt;
    private long _shownFrame;
    private bool _closing;
    private bool _clicked;
    private Action? _onClicked;
    private Action? _onFinished;

    /// <summary>From the show until the card is gone, easing out included.</summary>
    public bool Up { get; private set; }

    protected override void Awake()
    {
        _backdrop = Find(BackdropPath)!;
        _panel = Find(PanelPath)!;
        _title = Find(TitlePath)!.GetComponent<Text>()!;
        _still = Find(StillPath)!.GetComponent<Image>()!;
        _count = Find(CountPath)!.GetComponent<Text>()!;
        _barFill = Find(BarFillPath)!;
        _barWidth = _barFill.Size.X;
        _tapArea = Find(TapAreaPath)!.GetComponent<Button>()!;
        _tapLabel = Find(TapLabelPath)!.GetComponent<Text>()!;
    }

    protected override void OnDestroy() => World.Input.BackPressed -= SwallowBack;

    public bool Show(string title, float seconds, Action clicked, Action finished)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "An ad lasts a finite number of seconds, 0 or more.");
        if (Up)
            return false;
        Up = true;
        _seconds = seconds;
        _shownAt = World.Clock.Time;
        _shownFrame = World.Clock.FrameCount;
        _closing = false;
        _clicked = false;
        _onClicked = clicked;
        _onFinished = finished;

        GameObject.SetActive(true);
        _title.Value = title;
        _still.Sprite = title == VideoTitle ? Pictures.AdVideo : Pictures.AdPoster;
        _tapLabel.Value = TapInvite;
        _tapArea.Interactable = true;
        ShowCount(seconds);
        // Registered last, so it is asked before every screen's and popup's handler.
        World.Input.BackPressed += SwallowBack;

        _backdrop.KillTweens();
        _panel.KillTweens();
        _backdrop.Alpha = 0f;
        _backdrop.FadeTo(1f, EaseInSeconds);
        _panel.Alpha = 0f;
        _panel.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        _panel.FadeTo(1f, EaseInSeconds * 0.6f);
        _panel.ScaleTo(1f, EaseInSeconds).SetEase(Ease.OutBack);
        return true;
    }

    /// <summary>A tap on the card's panel or its tap area.</summary>
    public void Tap()
    {
        if (!Up || _closing || _clicked)
            return;
        _clicked = true;
        _tapLabel.Value = TapDone;
        _tapArea.Interactable = false;
        _onClicked?.Invoke();
    }

    protected internal override void Update()
    {
        if (!Up || _closing)
            return;
        float left = _seconds - (float)(World.Clock.Time - _shownAt);
        ShowCount(left);
        if (left <= 0f && World.Clock.FrameCount > _shownFrame + 1)
            Close();
    }

    private void ShowCount(float left)
    {
        left = MathF.Max(0f, left);
        _count.SetNumber((long)MathF.Ceiling(left));
        float done = _seconds > 0f ? 1f - left / _seconds : 1f;
        _barFill.Size = _barFill.Size with { X = _barWidth * done };
    }

    private void Close()
    {
        _closing = true;
        _backdrop.KillTweens();
        _panel.KillTweens();
        _backdrop.FadeTo(0f, EaseOutSeconds).SetEase(Ease.InQuad);
        _panel.ScaleTo(0.9f, EaseOutSeconds).SetEase(Ease.InQuad);
        _panel.FadeTo(0f, EaseOutSeconds).SetEase(Ease.InQuad).OnComplete(Finish);
    }

    private void Finish()
    {
        World.Input.BackPressed -= SwallowBack;
        GameObject.SetActive(false);
        Up = false;
        var finished = _onFinished;
        _onClicked = null;
        _onFinished = null;
        finished?.Invoke();
    }

    /// <summary>The ad cannot be closed early.</summary>
    private bool SwallowBack() => Up;
}
