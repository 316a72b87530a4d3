using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards.Boxes;

/// <summary>
/// The treasure box: sways all the time; a tap offers the treasure box of the current level once, and once that
/// box level is paid it leads to the cash-out screen instead.
/// </summary>
public sealed class TreasureBox : PopParent
{
    public GameObject? box;
    public float radius = 0.15f;
    public float maxAngle = 60f;
    public float period = 2f;

    private float _baseRotation;

    protected override void Awake() => _baseRotation = box?.LocalRotation ?? 0f;

    protected internal override void Update()
    {
        if (box is not null)
            box.LocalRotation = _baseRotation + Sway.Degrees(World.Clock.Time, radius, maxAngle, period);
    }

    public override void doClick()
    {
        base.doClick();
        var state = PpcManager.Instance;
        var level = state.GetTreasureBox(state.getTotelLevel());
        Log.Debug("TreasureBox doClick box.num:" + level.num);
        var hub = MainControll.mainControll;
        if (state.checkUsedTreasureBoxLevel(level.num))
            hub?.showExchangeNew1();
        else
            hub?.showPpc(PPCCoinFrom.TreasureBox, 0f, null);
    }
}
