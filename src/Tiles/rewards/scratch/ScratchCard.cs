using System.Globalization;
using System.Numerics;
using Tiles.Game.Audio;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>
/// The scratch card popup: a stack of cards, the front one under its cover and its symbol to match beside the stack.
/// A cover rubbed clear is judged after a second; a winning card pays a random prize through the hub, and whether
/// the prize is taken, declined or refused the front card turns to the back, is dealt anew, and the card before it
/// comes to the front. Every fifth change shows an interstitial.
/// </summary>
public sealed class ScratchCard : Component
{
    public const float JudgeSeconds = 1f;
    public const int ChangesPerInterstitial = 5;

    /// <summary>The cards; the last one starts at the front.</summary>
    public List<ScratchCardItem> listItmes { get; init; } = new();

    /// <summary>Shows the symbol to match of the front card.</summary>
    public Image? matchImage { get; set; }

    public Vector3 firstScale { get; init; } = Vector3.One;
    public Vector3 firstPosition { get; init; } = Vector3.Zero;
    public Vector3 secondScale { get; init; } = new(0.8f, 0.8f, 0.8f);
    public Vector3 secondPosition { get; init; } = new(0f, 142f, 0f);

    public int curItemIndex { get; private set; }
    public List<int> siblingIndexlist { get; } = new();
    public bool bCanWin { get; private set; }

    /// <summary>Card changes since the last interstitial.</summary>
    public int scratchCardCount { get; private set; }

    /// <summary>No card change is running: the popup may close, a change may start.</summary>
    public bool bSecondItem { get; private set; } = true;

    /// <summary>No judgement is running.</summary>
    public bool bscrachend { get; private set; } = true;

    private bool _dealt;

    private static PpcManager State => PpcManager.Instance;

    public ScratchCardItem Front => listItmes[curItemIndex];

    /// <summary>Deals the stack the first time it is shown; a card left without a cover (hidden mid-deal) is dealt again.</summary>
    protected override void OnEnable()
    {
        if (!_dealt)
        {
            init();
            return;
        }
        bool redealt = false;
        foreach (var card in listItmes)
        {
            if (card.Cover is null)
            {
                card.Deal(this, redeal: true);
                redealt = true;
            }
        }
        if (redealt)
            ShowFront();
    }

    /// <summary>Deals every card; the last becomes the front card, the others wait behind it.</summary>
    public void init()
    {
        _dealt = true;
        siblingIndexlist.Clear();
        for (int i = 0; i < listItmes.Count; i++)
        {
            var card = listItmes[i];
            card.Deal(this, redeal: false);
            bool front = i == listItmes.Count - 1;
            card.GameObject.LocalScale = front ? firstScale : secondScale;
            card.LocalPosition = front ? firstPosition : secondPosition;
            siblingIndexlist.Add(card.GameObject.SiblingIndex);
        }
        curItemIndex = listItmes.Count - 1;
        ShowFront();
    }

    /// <summary>Whether this cover may be rubbed: it is the front card's and no change is running.</summary>
    public bool TakesRubs(EraseHandler cover) => bSecondItem && listItmes.Count > 0 && cover.GameObject.Parent == Front.GameObject;

    /// <summary>Whether the popup may close now: no card change and no judgement running.</summary>
    public bool canColse() => bSecondItem && bscrachend;

    /// <summary>A clone of the template under the parent, shown; none while the popup is hidden or without a template.</summary>
    public GameObject? CreateObj(GameObject? template, GameObject parent)
    {
        if (template is null || !GameObject.ActiveInHierarchy)
            return null;
        var copy = CoverCopy(template);
        parent.Children.Add(copy);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Judges the front card a second after its cover finished; a second request meanwhile is ignored.</summary>
    public void ScrachCardEnd()
    {
        if (!bscrachend || !GameObject.ActiveInHierarchy)
            return;
        bscrachend = false;
        World.Scheduler.Run(Judge());
    }

    private IEnumerator<Wait> Judge()
    {
        yield return Wait.Seconds(JudgeSeconds);
        if (bCanWin)
        {
            MainAudio.Main?.PlaySound(TypeAudio.SoundCardSucceeded);
            Pay(World.Random.Range(ScratchPrize.FirstCell, ScratchPrize.LastCell + 1));
        }
        else
        {
            OnSecondItem();
            MainAudio.Main?.PlaySound(TypeAudio.SoundCardFailure);
        }
        bscrachend = true;
    }

    /// <summary>Pays the prize of a cell; a prize the hub does not show moves the stack on at once.</summary>
    internal void Pay(int cell)
    {
        var prize = ScratchPrize.Of(cell, State.GetBonusSpin(cell));
        var hub = MainControll.mainControll;
        bool shown = hub is not null && prize.Kind switch
        {
            ScratchPrize.Payout.Coins => hub.showCoins(PPCCoinFrom.ScrachCard, prize.Count, new CoinsAnimFinish(this, null)),
            ScratchPrize.Payout.Props => ShowProps(hub, prize),
            _ => hub.showPpc(PPCCoinFrom.ScrachCard, 0f, new CoinsAnimFinish(this, null)),
        };
        if (!shown)
        {
            Log.Debug("ScratchCard prize of cell " + cell.ToString(CultureInfo.InvariantCulture) + " not shown; next card");
            OnSecondItem();
        }
    }

    private bool ShowProps(MainControll hub, ScratchPrize prize)
    {
        hub.showpropRewardView(true, PPCCoinFrom.ScrachCard, prize.Prop, prize.Count, OnSecondItem);
        return hub.propReward is not null;
    }

    /// <summary>Turns the front card to the back and brings the next one forward, unless a change is running.</summary>
    public void OnSecondItem()
    {
        if (!bSecondItem || listItmes.Count == 0)
            return;
        scratchCardCount++;
        bool interstitial = scratchCardCount >= ChangesPerInterstitial;
        if (interstitial)
            scratchCardCount = 0;
        bSecondItem = false;
        World.Scheduler.Run(Change());
        if (interstitial)
            MainControll.mainControll?.showChap(true, null);
    }

    private IEnumerator<Wait> Change()
    {
        var back = Front;
        var card = back.GameObject;
        var content = card.Find(ScratchCardItem.ContentName) ?? card;
        card.KillTweens();
        content.KillTweens();
        content.RotateTo(45f, 0.25f);
        yield return Wait.Seconds(0.3f);
        if (siblingIndexlist.Count > 0)
            card.SetSiblingIndex(siblingIndexlist[0]);
        yield return Wait.Seconds(0.1f);
        content.RotateTo(0f, 0.2f);
        card.MoveLocalTo(secondPosition, 0.2f);
        card.ScaleTo(secondScale, 0.2f);
        curItemIndex = curItemIndex == 0 ? listItmes.Count - 1 : curItemIndex - 1;
        var front = Front.GameObject;
        front.MoveLocalTo(firstPosition, 0.2f);
        front.ScaleTo(firstScale, 0.2f);
        yield return Wait.Seconds(0.3f);
        back.Deal(this, redeal: true);
        ShowFront();
        bSecondItem = true;
    }

    private void ShowFront()
    {
        if (listItmes.Count == 0)
            return;
        if (matchImage is not null)
            matchImage.Sprite = Front.winSprites;
        bCanWin = Front.bWin;
    }

    /// <summary>A copy of the cover template: its place and size, the raw image's look and the brush's settings.</summary>
    private GameObject CoverCopy(GameObject template)
    {
        var copy = new GameObject(template.Name)
        {
            LocalPosition = template.LocalPosition,
            LocalScale = template.LocalScale,
            LocalRotation = template.LocalRotation,
            Size = template.Size,
            Pivot = template.Pivot,
        };
        copy.SetActive(false);
        if (template.GetComponent<RawImage>() is { } raw)
            copy.Components.Add(new RawImage { Color = raw.Color });
        if (template.GetComponent<EraseHandler>() is { } erase)
        {
            copy.Components.Add(new EraseHandler
            {
                brushRadius = erase.brushRadius,
                finishPercent = erase.finishPercent,
                drawOffset = erase.drawOffset,
                scratchCard = erase.scratchCard ?? this,
                eraseFinishEvent = erase.eraseFinishEvent,
            });
        }
        return copy;
    }

    /// <summary>Told how a prize popup ended; either way the stack moves on.</summary>
    public sealed class CoinsAnimFinish(ScratchCard stack, ICollectListener? inner) : ICollectListener
    {
        public void close()
        {
            inner?.close();
            stack.OnSecondItem();
        }

        public void collectFinish(int multi)
        {
            inner?.collectFinish(multi);
            stack.OnSecondItem();
        }
    }
}
