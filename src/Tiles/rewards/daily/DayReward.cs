using Tiles.Platform;

namespace Tiles.Rewards;

/// <summary>
/// One cell of the sign-in calendar. Its marks say what a tap on the collect control or on the cell does: today's
/// cell carries the collect mark, a missed cell the make-up mark, every other cell the neutral one; collected cells
/// show the tick. Only a missed cell answers a tap, with its make-up.
/// </summary>
public sealed class DayReward : Component
{
    /// <summary>The 1-based day of the cycle.</summary>
    public int day { get; init; }

    public required GameObject check { get; init; }
    public required GameObject dayDefault { get; init; }
    public required GameObject dayRed { get; init; }
    public required Text textCount { get; init; }

    /// <summary>The coin and the cash picture; the cell shows the one of the reward it pays.</summary>
    public required GameObject coinIcon { get; init; }
    public required GameObject cashIcon { get; init; }

    /// <summary>Today's mark, the make-up mark and the neutral mark.</summary>
    public required GameObject btn_1 { get; init; }
    public required GameObject btn_2 { get; init; }
    public required GameObject btn_3 { get; init; }

    public required GameObject Image_bg_guang { get; init; }

    /// <summary>Missed in this cycle: a tap makes it up.</summary>
    public bool isRepair { get; private set; }

    public DailyReward? mDaily { get; private set; }

    /// <summary>Back to a plain cell: default caption, no marks, no glow, no make-up.</summary>
    public void initUI()
    {
        setEnableToday(false);
        btn_2.SetActive(false);
        btn_3.SetActive(false);
        SetRepair(false);
    }

    /// <summary>The amount and the picture of what the cell pays.</summary>
    public void SetReward(string amount, bool cash)
    {
        textCount.Value = amount;
        cashIcon.SetActive(cash);
        coinIcon.SetActive(!cash);
    }

    /// <summary>Today's cell; once collected it keeps the today look but shows the tick and no longer offers a collect.</summary>
    public void SetCurrentDay(bool collected)
    {
        setEnableToday(true);
        check.SetActive(collected);
        btn_1.SetActive(!collected);
        btn_3.SetActive(collected);
    }

    /// <summary>A day before today: ticked when collected, else offered for a make-up.</summary>
    public void SetPassedDay(DailyReward daily, bool isRepair)
    {
        mDaily = daily;
        SetRepair(isRepair);
        check.SetActive(!isRepair);
        btn_1.SetActive(false);
        btn_2.SetActive(isRepair);
        btn_3.SetActive(!isRepair);
    }

    public void SetDayAhead()
    {
        check.SetActive(false);
        btn_1.SetActive(false);
        btn_2.SetActive(false);
        btn_3.SetActive(true);
    }

    /// <summary>The highlighted caption, the collect mark and the glow of today's cell, or the plain look.</summary>
    public void setEnableToday(bool today)
    {
        dayRed.SetActive(today);
        dayDefault.SetActive(!today);
        btn_1.SetActive(today);
        btn_2.SetActive(false);
        btn_3.SetActive(false);
        Image_bg_guang.SetActive(today);
    }

    public void doClick()
    {
        if (isRepair)
            mDaily?.makeUp(day - 1);
    }

    /// <summary>Only a missed cell reacts to the pointer, so only it dips when pressed.</summary>
    private void SetRepair(bool repair)
    {
        isRepair = repair;
        if (GetComponent<Button>() is Button button)
            button.Interactable = repair;
    }
}
