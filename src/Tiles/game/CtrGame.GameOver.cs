using System.Globalization;
using System.Numerics;
using Tiles.Game.Audio;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.State;

namespace Tiles.Game;

/// <summary>
/// The level end popup: its win form shows the coins earned and their dollar value and pays them on the next button;
/// its loss form only offers to play again. Closing it starts the next level one second later.
/// </summary>
public sealed partial class CtrGame
{
    public const string PopViewPath = "popView";
    public const string WinTextPath = "popView/textNum";
    public const string NextButtonPath = "popView/textNum/NextBtn";
    public const string FireworksPath = "popView/textNum/yanhua1(1)";
    public const string LossMarkPath = "popView/over";
    public const string RetryButtonPath = "popView/over/RetryBtn";
    public const string CloseButtonPath = "popView/CloseBtn";

    /// <summary>Height the panel starts above its place before it slides in.</summary>
    public const float ScreenHeight = 2340f;

    public const float PaidCloseDelay = 0.5f;
    public const float CloseShrinkSeconds = 0.2f;
    public const float NextLevelDelay = 1f;
    public const float SlideInSeconds = 0.35f;

    /// <summary>Set once a button has closed the popup, so a second tap neither pays nor restarts again.</summary>
    private bool _closing;

    /// <summary>"67500 ≈ $75": the coins and their dollar value rounded to cents, without trailing zeros.</summary>
    public static string WinText(int coins, int coinsPerDollar) =>
        coins.ToString(CultureInfo.InvariantCulture) + " ≈ $"
        + Dollars.Round(coins / (float)coinsPerDollar).ToString(CultureInfo.InvariantCulture);

    private void OpenWinForm()
    {
        if (GameOverObj is not GameObject popup)
            return;
        if (popup.Find(WinTextPath) is GameObject winText)
        {
            winText.SetActive(true);
            popup.Find(FireworksPath)?.SetActive(false);
            if (winText.GetComponent<Text>() is Text text)
                text.Value = WinText(GameOverTotCore, PpcManager.Instance.exchangeCoins);
        }
        popup.Find(LossMarkPath)?.SetActive(false);
        ShowPopup(popup);
    }

    private void OpenLossForm()
    {
        if (GameOverObj is not GameObject popup)
            return;
        popup.Find(WinTextPath)?.SetActive(false);
        popup.Find(LossMarkPath)?.SetActive(true);
        ShowPopup(popup);
    }

    private void ShowPopup(GameObject popup)
    {
        Guide.NoviceGuideManage.instance?.LeaveLesson();
        _closing = false;
        popup.SetActive(true);
        if (popup.Find(PopViewPath) is GameObject panel)
            PopOpen(panel);
    }

    public void OnGameOverNextBtn()
    {
        if (_closing)
            return;
        OnGameOver(true);
        MainAudio.Main?.PlayButtonSound();
        PpcManager.Instance.LogEventStatus("game_click_again", "click_again_1");
    }

    public void OnGameOverCloseBtn()
    {
        if (_closing)
            return;
        OnGameOver(false);
        MainAudio.Main?.PlayButtonSound();
    }

    /// <summary>The next button of the win form pays the coins; every other way out gives them up.</summary>
    public void OnGameOver(bool bOk)
    {
        if (_closing || GameOverObj?.Find(PopViewPath) is not GameObject panel)
            return;
        _closing = true;
        var winText = GameOverObj.Find(WinTextPath);
        if (bOk && winText is { ActiveSelf: true })
        {
            PopClose(panel, GameOver, PaidCloseDelay);
            MainAudio.Main?.PlaySound(TypeAudio.SoundGolds);
            var from = GameOverObj.Find(NextButtonPath) ?? winText;
            MainControll.mainControll?.showCoinsForGamePlaying(from, PPCCoinFrom.RewardContinuousConsumption, GameOverTotCore, null, CanvasRenderMode.ScreenSpaceCamera);
        }
        else
        {
            PopClose(panel, GameOver, 0f);
        }
    }

    /// <summary>Places the panel one screen height up, shows it and slides it into place.</summary>
    public void PopOpen(GameObject panel)
    {
        panel.KillTweens();
        panel.LocalScale = Vector3.One;
        panel.LocalPosition = new Vector3(0f, ScreenHeight, 0f);
        panel.SetActive(true);
        panel.MoveLocalTo(Vector3.Zero, SlideInSeconds).SetEase(Ease.OutCubic);
    }

    public void PopClose(GameObject panel, Action? callback, float delay) => StartCoroutine(Closing(panel, callback, delay));

    private static IEnumerator<Wait> Closing(GameObject panel, Action? callback, float delay)
    {
        if (delay > 0f)
            yield return Wait.Seconds(delay);
        panel.ScaleTo(0.5f, CloseShrinkSeconds);
        yield return Wait.Seconds(CloseShrinkSeconds);
        panel.SetActive(false);
        callback?.Invoke();
    }

    /// <summary>Hides the popup and starts the next level a second later.</summary>
    public void GameOver()
    {
        GameOverObj?.SetActive(false);
        StartCoroutine(NextLevel());
    }

    private IEnumerator<Wait> NextLevel()
    {
        yield return Wait.Seconds(NextLevelDelay);
        ClearRestGame();
        synthesizer?.ClearList();
    }
}
