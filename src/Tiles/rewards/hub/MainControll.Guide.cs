using Tiles.Game;
using Tiles.Platform;

namespace Tiles.Rewards;

/// <summary>The novice guide's highlight: a mask over the screen with one object lifted above it, still tappable.</summary>
public sealed partial class MainControll
{
    public const string GuideMaskName = "NoviceGuideMask";
    public const string GuideMaskButtonPath = GuideMaskName + "/NoviceGuideMaskBtn";

    /// <summary>The mask's layer, and the layer of the object lifted above it.</summary>
    public const int GuideMaskLayer = 121;
    public const int HighlightLayer = 122;

    public GameObject? curNoviceGuideGo { get; private set; }

    // The catcher given to a lifted object that takes no taps of its own, and the handler that ends the highlight.
    private InputReceiver? _highlightCatcher;
    private Action? _cancelOnClick;

    /// <summary>No guide manager is in the scene yet, so no guide is ever in progress.</summary>
    public bool HasNoviceGuide() => false;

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
        _cancelOnClick = () => CancelHightLight(go);
        if (go.GetComponent<Button>() is Button button)
            button.OnClick += _cancelOnClick;
        else if (go.GetComponent<InputReceiver>() is InputReceiver receiver)
            receiver.OnClick += _cancelOnClick;
    }

    public void CancelHightLight(GameObject go)
    {
        Drop(go);
        if (!HasNoviceGuide())
            Mask()?.SetActive(false);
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
