using Tiles.Game;
using Tiles.Game.Audio;
using Tiles.Platform;

namespace Tiles.Rewards;

/// <summary>The scratch card popup: opened in cash mode, closed only between card changes and judgements.</summary>
public sealed partial class MainControll
{
    public GameObject? ScratchCardPop { get; set; }

    public void openScratchCardPop()
    {
        if (ScratchCardPop is null || !State.IsCashMode())
            return;
        ScratchCardPop.SetActive(true);
        Push(ScratchCardPop);
        MainAudio.Main?.PlayButtonSound();
    }

    /// <summary>Refused while a card change or a judgement runs, so no win is cut short.</summary>
    public void closeScratchCardPop()
    {
        if (ScratchCardPop is null || ScratchCardPop.GetComponent<ScratchCard>() is { } card && !card.canColse())
            return;
        ScratchCardPop.SetActive(false);
        stack.Remove(ScratchCardPop);
        CtrUI.instance?.RestScratchCardTime();
    }
}
