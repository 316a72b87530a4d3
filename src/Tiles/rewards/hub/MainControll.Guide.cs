using Tiles.Game;
using Tiles.Game.Guide;
using Tiles.Platform;

namespace Tiles.Rewards;

/// <summary>The novice guide's highlight: a mask over the screen with one object lifted above it, still tappable.</summary>
public sealed partial class MainControll
{
    public const string GuideMaskName = "NoviceGuideMask";
    public const string GuideMaskButtonPath = GuideMaskName + "/NoviceGuideMaskBtn";

    /// <summary>
    /// The mask's layer, the lifted objects' layers and the overlays' layer: above the hub's popups, which lessons point
    /// into, and below the collect flights.
    /// </summary>
    public const int GuideMaskLayer = 121;
    public const int HighlightLayer = 123;
    public const int OverlayLayer = 125;

    public GameObject? curNoviceGuideGo { get; private set; }

    // The catcher given to a lifted object that takes no taps of its own, and the handler that ends the highlight.
    private InputReceiver? _highlightCatcher;
    private Action? _cancelOnClick;

    /// <summary>Whether a novice guide is in progress; without a guide manager in the scene, never.</summary>
    public bool HasNoviceGuide() => GetNoviceGuideManage()?.HasNoviceGuide() ?? false;

    public NoviceGuideManage? GetNoviceGuideManage() => NoviceGuide?.GetComponent<NoviceGuideManage>();

    /// <summary>The play lesson, only at the first step.</summary>
    public void showGuidePlay()
    {
        if (State.getNoviceGuide() == (int)NoviceGuideType.GuidePlay)
            GetNoviceGuideManage()?.showGuidePlay();
    }

    public void closeGuidePlay() => GetNoviceGuideManage()?.closeGuidePlay();

    public void ShowHightLight(GameObject? go, bool checkIsClone)
    {
        if (go is null)
            return;
        if (curNoviceGuideGo is GameObject previous && previous != go)
            Drop(previous);
        curNoviceGuideGo = go;
        showNoviceGuideMask(true);
        GuideLift.Lift(go, HighlightLayer);
        if (go.GetComponent<IPointerTarget>() is null)
        {
            _highlightCatcher = new InputReceiver();
            go.Components.Add(_highlightCatcher);
        }
        if (State.getNoviceGuide() is 3 or 4 or 5)
            return;
        // A tap that already took the highlight down (the play button closes its lesson itself) finishes nothing.
        _cancelOnClick = () =>
        {
            if (curNoviceGuideGo == go)
                CancelHightLight(go);
        };
        if (go.GetComponent<Button>() is Button button)
            button.OnClick += _cancelOnClick;
        else if (go.GetComponent<InputReceiver>() is InputReceiver receiver)
            receiver.OnClick += _cancelOnClick;
    }

    /// <summary>The lifted object was used: it drops back and its lesson is finished.</summary>
    public void CancelHightLight(GameObject go)
    {
        Drop(go);
        if (!HasNoviceGuide())
            Mask()?.SetActive(false);
        GetNoviceGuideManage()?.CloseNoviceGuide();
        if (curNoviceGuideGo == go)
            curNoviceGuideGo = null;
    }

    public void CloseNoviceGuideMask()
    {
        if (curNoviceGuideGo is not GameObject go)
            return;
        Drop(go);
        if (State.getNoviceGuide() == 1 || !HasNoviceGuide())
            Mask()?.SetActive(false);
        curNoviceGuideGo = null;
    }

    public void showNoviceGuideMask(bool on)
    {
        if (Mask() is not GameObject mask)
            return;
        mask.SetActive(on);
        mask.SetAsLastSibling();
    }

    public void showGuideMaskBtn(bool on) => Find(GuideMaskButtonPath)?.SetActive(on);

    private GameObject? Mask() => Find(GuideMaskName);

    /// <summary>Takes the object back under the mask: its lift, the catcher given to it and the click that ended the highlight go.</summary>
    private void Drop(GameObject go)
    {
        GuideLift.Drop(go);
        if (_cancelOnClick is not null)
        {
            if (go.GetComponent<Button>() is Button button)
                button.OnClick -= _cancelOnClick;
            else if (go.GetComponent<InputReceiver>() is InputReceiver receiver)
                receiver.OnClick -= _cancelOnClick;
            _cancelOnClick = null;
        }
        if (_highlightCatcher is not null)
            go.RemoveComponent(_highlightCatcher);
        _highlightCatcher = null;
    }
}
