using System.Numerics;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.State;

namespace Tiles.Game.Guide;

/// <summary>
/// The novice guide: which lesson shows, finishing it and moving on to the next one half a second later. A lesson
/// whose object is not on screen waits until it is; leaving the game screen or ending a level takes down whatever
/// is up (mask, lifts, overlays), and the stored step stays.
/// </summary>
public sealed class NoviceGuideManage : Component
{
    public const float NextDelay = 0.5f;
    public const string HandName = "hand";
    public const string CashOutScreenName = "Exchange_new1";
    public const string ExchangePanelName = "Exchange_panel";
    public const string ScrollViewName = "ScrollView";
    public const string ListContentPath = "Viewport/Content";

    /// <summary>Where the hand sits from the tile it points at, so the finger, not the palm, is on the tile.</summary>
    public static readonly Vector2 HandOffset = new(40f, -70f);

    private Routine? _next;
    private int _waiting = -1;
    private bool _playShown;

    /// <summary>The lessons, entry i for step i + 1.</summary>
    public List<GuideUI> guideList { get; set; } = new();

    /// <summary>The menu's play button, the first lesson's object.</summary>
    public GameObject? GuidePlay { get; set; }

    public static NoviceGuideManage? instance => SceneRef<NoviceGuideManage>.Get(World.Current);

    private static PpcManager State => PpcManager.Instance;

    private static MainControll? Hub => MainControll.mainControll;

    protected override void Awake() => SceneRef<NoviceGuideManage>.Set(World, this);

    /// <summary>The play lesson follows the menu; a waiting lesson shows once its object does.</summary>
    protected internal override void Update()
    {
        bool wantPlay = WantsPlayLesson();
        if (wantPlay && !_playShown)
        {
            _playShown = true;
            Hub?.showGuidePlay();
        }
        else if (!wantPlay && _playShown)
        {
            closeGuidePlay();
        }
        if (_waiting >= 0 && _waiting < guideList.Count && Target(guideList[_waiting].go) is { ActiveInHierarchy: true })
        {
            int index = _waiting;
            _waiting = -1;
            if (index == State.getNoviceGuide() - 1)
                showNext(index);
        }
    }

    public bool HasNoviceGuide() => State.IsCashMode() && State.getNoviceGuide() < guideList.Count;

    /// <summary>Shows the lesson of list entry <paramref name="index"/>, or waits for its object to show.</summary>
    public void showNext(int index)
    {
        if (index < 0 || index >= guideList.Count)
            return;
        HideOverlays();
        int step = State.getNoviceGuide();
        if (step >= 3 && (!State.IsCashMode() || step - 1 >= guideList.Count))
            return;
        var entry = guideList[index];
        var target = Target(entry.go);
        if (target is { ActiveInHierarchy: false })
        {
            _waiting = index;
            return;
        }
        entry.noviceGuideGo?.SetActive(true);
        if (target is not null)
            Hub?.ShowHightLight(target, false);
        Hub?.showGuideMaskBtn(entry.bGuideMaskBtn);
    }

    /// <summary>Finishes the current lesson, stores the next step and, while the guide runs, shows its lesson shortly.</summary>
    public void CloseNoviceGuide()
    {
        int step = State.getNoviceGuide();
        bool cash = State.IsCashMode();
        int n = guideList.Count;
        HideOverlays();
        _waiting = -1;
        Hub?.CloseNoviceGuideMask();
        State.saveNoviceGuide(step + 1, false);
        bool goOn;
        if (step == (int)NoviceGuideType.GuideTipBtn)
        {
            CtrGame.instance?.CancelSynthesizerHightLight();
            goOn = cash && step - 1 < n;
        }
        else
        {
            goOn = step <= (int)NoviceGuideType.GuideClickTiles || (cash && step - 1 < n);
        }
        _next?.Stop();
        _next = goOn ? Invoke(() => showNext(step), NextDelay) : null;
    }

    /// <summary>Shows or hides the tile lesson's overlay with its hand on a canvas point.</summary>
    public void showGuideClickTilesHand(bool show, Vector2 point)
    {
        if (guideList.Count <= 1 || guideList[1].noviceGuideGo is not GameObject overlay)
            return;
        overlay.SetActive(show);
        if (show && overlay.Find(HandName) is GameObject hand)
            hand.LocalPosition = new Vector3(overlay.InverseTransformPoint(point) + HandOffset, 0f);
    }

    /// <summary>The mask of the tile lessons, which lift tiles and the bar themselves.</summary>
    public void showTilesMask(bool show)
    {
        if (guideList.Count > 0)
            Hub?.showNoviceGuideMask(show);
    }

    /// <summary>
    /// Whether level 1 gives its lessons: not once the guide is through its list, so a finished guide never repeats.
    /// A board without a guide manager in its scene lifts its tiles all the same.
    /// </summary>
    public static bool Teaches() => instance is not NoviceGuideManage guide || State.getNoviceGuide() < guide.guideList.Count;

    public void showGuidePlay() => showNext(0);

    /// <summary>The play lesson goes: overlays hidden, the play button dropped under the mask.</summary>
    public void closeGuidePlay()
    {
        if (GuidePlay is null)
            return;
        _playShown = false;
        HideOverlays();
        Hub?.CloseNoviceGuideMask();
    }

    /// <summary>Takes down everything the guide put up; the step stays stored and its lesson is not shown again by itself.</summary>
    public void LeaveLesson()
    {
        _next?.Stop();
        _next = null;
        _waiting = -1;
        HideOverlays();
        Hub?.CloseNoviceGuideMask();
        var ctr = CtrGame.instance;
        ctr?.CancelSynthesizerHightLight();
        Hub?.showNoviceGuideMask(false);
        if (ctr?.CurrentMap?.GameObject is GameObject board)
        {
            for (int i = 0; i < board.ChildCount; i++)
                GuideLift.Drop(board.GetChild(i));
        }
    }

    public void HideOverlays()
    {
        foreach (var entry in guideList)
            entry.noviceGuideGo?.SetActive(false);
    }

    /// <summary>
    /// The object a lesson lifts: for the cash-out screen and the exchange panel the first item of their list, as the
    /// whole screen lifted would leave nothing under the mask to point out.
    /// </summary>
    public static GameObject? Target(GameObject? go)
    {
        if (go is null || go.Name is not (CashOutScreenName or ExchangePanelName))
            return go;
        var scroll = go.Find(ScrollViewName);
        if (scroll is null)
            return go;
        var content = scroll.Find(ListContentPath) ?? scroll;
        return content.ChildCount > 0 ? content.GetChild(0) : go;
    }

    /// <summary>The play lesson shows on the menu at the first step in cash mode, while nothing is open over it.</summary>
    private bool WantsPlayLesson()
    {
        if (GuidePlay is null || Hub is not MainControll hub)
            return false;
        return State.getNoviceGuide() == (int)NoviceGuideType.GuidePlay && State.IsCashMode() && GuidePlay.ActiveInHierarchy
            && !hub.HasOpenPopup() && hub.parentPanel is not { ActiveSelf: true };
    }
}
