using Tiles.Game;
using Tiles.Game.Audio;
using Tiles.Platform;

namespace Tiles.Rewards;

/// <summary>The envelope rain's popup: opened in cash mode, closed by the rain itself when its time is up.</summary>
public sealed partial class MainControll
{
    public GameObject? RedEnvelopeRainPop { get; set; }

    public void openRedEnvelopeRainPop()
    {
        if (RedEnvelopeRainPop is null || !State.IsCashMode())
            return;
        RedEnvelopeRainPop.SetActive(true);
        RedEnvelopeRainPop.GetComponent<RedEnvelopeRain>()?.ReadyGo();
        Push(RedEnvelopeRainPop);
        MainAudio.Main?.PlayButtonSound();
    }

    /// <summary>Hides the rain and restarts the two minutes before its button's dot shows again.</summary>
    public void closeRedEnvelopeRainPop()
    {
        if (RedEnvelopeRainPop is null)
            return;
        RedEnvelopeRainPop.SetActive(false);
        stack.Remove(RedEnvelopeRainPop);
        CtrUI.instance?.RestRedEnvelopeRainTime();
    }
}
