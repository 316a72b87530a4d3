using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards.Boxes;

/// <summary>
/// The exchange box: sways, and a tap holds it still and offers a random number of coins; it sways again once the
/// offer is taken, declined or refused. Each tap moves the stored picture index on, which the box shows the next
/// time it is shown.
/// </summary>
public sealed class ExchangeBox : PopParent
{
    public const string KEY_EXCHANGE_INDEX = "k_exchange_box_index";

    /// <summary>The box pictures; one is shown at a time.</summary>
    public GameObject[] box = [];

    public int curIndex;
    public bool isRunAnim;
    public float radius = 0.15f;
    public float maxAngle = 45f;
    public float period = 2f;

    private float _baseRotation;

    protected override void Awake()
    {
        curIndex = getExchangeIndex();
        Log.Debug("ExchangeBox len:" + box.Length + ", curIndex:" + curIndex);
        hideOther();
        if (Shown is GameObject shown)
            _baseRotation = shown.LocalRotation;
    }

    protected override void OnEnable()
    {
        isRunAnim = true;
        curIndex = getExchangeIndex();
        hideOther();
    }

    protected internal override void Update()
    {
        if (isRunAnim && Shown is GameObject shown)
            shown.LocalRotation = _baseRotation + Sway.Degrees(World.Clock.Time, radius, maxAngle, period);
    }

    /// <summary>A tap while swaying: the box holds still, one degree off its rest, and offers 10 to 999 coins.</summary>
    public override void doClick()
    {
        if (!isRunAnim)
            return;
        base.doClick();
        runAnim(false);
        curIndex = getExchangeIndex();
        hideOther();
        if (Shown is GameObject shown)
            shown.LocalRotation = _baseRotation + 1f;
        saveExchangeIndex();
        int coins = PpcManager.Instance.getCornsForRandomExchangeBox();
        if (MainControll.mainControll?.showCoins(PPCCoinFrom.ExchangbeBox, coins, new CollectionListener(this)) != true)
            runAnim(true);
    }

    public void runAnim(bool run) => isRunAnim = run;

    /// <summary>Shows the picture at <see cref="curIndex"/> and hides the others.</summary>
    public void hideOther()
    {
        for (int i = 0; i < box.Length; i++)
            box[i].SetActive(i == curIndex);
    }

    /// <summary>The stored index; one past the pictures (fewer of them than when it was stored) starts again at the first.</summary>
    public int getExchangeIndex()
    {
        int index = World.Prefs.GetInt(KEY_EXCHANGE_INDEX);
        return index >= 0 && index < box.Length ? index : 0;
    }

    /// <summary>Stores the index after the shown one, back to the first after the last.</summary>
    public void saveExchangeIndex()
    {
        World.Prefs.SetInt(KEY_EXCHANGE_INDEX, box.Length == 0 ? 0 : (curIndex + 1) % box.Length);
        World.Prefs.Save();
    }

    private GameObject? Shown => curIndex < box.Length ? box[curIndex] : null;

    /// <summary>Whichever way the coin offer ends, the box sways again.</summary>
    public sealed class CollectionListener(ExchangeBox owner) : ICollectListener
    {
        public void close() => owner.runAnim(true);

        public void collectFinish(int multi) => owner.runAnim(true);
    }
}
