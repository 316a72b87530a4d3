/*
 * Offers props of one kind in a popup and adds them to the player's saved totals. Showing the
 * popup stores the kind, count and callback in fields, where they wait until the popup closes. The
 * video button reaches the close either directly or through the video listener. Closing with false
 * grants the waiting props and closing with true declines them; the stored callback runs after
 * both.
 */
using Tiles.Game;
using Tiles.Game.Audio;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>The prop reward popup: props of one kind offered for a rewarded video, or free where no video is asked for.</summary>
public sealed partial class MainControll
{
    public const string PropVideoButtonPath = "popView/NextBtn";
    public const string PropTakeButtonPath = "popView/NextBtn1";
    public const string PropCountPath = "popView/textNum";

    /// <summary>The picture of each kind: step back, hint, refresh.</summary>
    public static readonly IReadOnlyList<string> PropInfoPaths = ["popView/info_1", "popView/info_2", "popView/info_3"];

    /// <summary>
    /// COIN doubles as "no prop waiting": GrantProps has no case for it and adds nothing.
    /// </summary>
    public CoinPpcStyle propRewardType { get; private set; } = CoinPpcStyle.COIN;
    public int propRewardCount { get; private set; }

    private Action? eraseFinishEvent;

    public void showpropRewardView(bool playVideo, PPCCoinFrom from, CoinPpcStyle kind, int count, Action? callback)
    {
        Log.Debug("MainControll showpropRewardView " + kind + " " + count + " " + from + (playVideo ? " video" : ""));
        if (propReward is null)
            return;
        propReward.SetActive(true);
        propReward.Find(PropVideoButtonPath)?.SetActive(playVideo);
        propReward.Find(PropTakeButtonPath)?.SetActive(!playVideo);
        eraseFinishEvent = callback;
        MainAudio.Main?.PlaySound(TypeAudio.SoundWin);
        // The same popup object serves each offer, so the picture of an earlier kind has to be
        // hidden first.
        foreach (var path in PropInfoPaths)
            propReward.Find(path)?.SetActive(false);
        // The index follows the order of PropInfoPaths: Tips gives 1, which shows
        // "popView/info_2". The -1 keeps other kinds from indexing the list.
        int shown = kind switch
        {
            CoinPpcStyle.StepBack => 0,
            CoinPpcStyle.Tips => 1,
            CoinPpcStyle.Refresh => 2,
            _ => -1,
        };
        if (shown >= 0)
        {
            propReward.Find(PropInfoPaths[shown])?.SetActive(true);
            propRewardType = kind;
            propRewardCount = count;
        }
        if (propReward.Find(PropCountPath)?.GetComponent<Text>() is Text number)
            number.SetNumber(count);
    }

    /// <summary>The popup's video button: outside cash mode, with ads skipped or during a guide the props come at once.</summary>
    public void PlayVideoPropRewardView()
    {
        if (!State.IsCashMode() || State.isJumpAD(true) || HasNoviceGuide())
        {
            ClosepropRewardView(false);
            return;
        }
        // With no video ready the popup stays open and the props keep waiting, so the button can
        // be pressed again.
        if (!State.HasVideo())
        {
            showGameTip("");
            return;
        }
        // Runs before the video starts, so it does not depend on the video being finished. The
        // grant does: it waits for the listener's callback.
        State.savePpcVideoTimes();
        State.ShowVideo(new ShowVideoListener(() => ClosepropRewardView(false)));
    }

    /// <summary>Closes the popup: declined, nothing is granted; otherwise the waiting props are added. The callback runs either way.</summary>
    public void ClosepropRewardView(bool close)
    {
        if (propReward is null)
            return;
        if (close)
        {
            propReward.SetActive(false);
            clickNoThanksBtn();
        }
        else
        {
            // Must come before the reset below, because GrantProps reads both fields. After the
            // reset, a second close with false adds no props.
            GrantProps();
            propRewardType = CoinPpcStyle.COIN;
            propRewardCount = 0;
            propReward.SetActive(false);
        }
        eraseFinishEvent?.Invoke();
    }

    /// <summary>
    /// Adds the waiting count to the saved total of its kind: 2 saved hints and a count of 3 save
    /// 5.
    /// </summary>
    private void GrantProps()
    {
        int count = propRewardCount;
        switch (propRewardType)
        {
            case CoinPpcStyle.Tips:
                State.saveTipsTimes(State.getTipsTimes() + count);
                State.LogEventStatus("game_home_gametips", "gameTips_video");
                break;
            case CoinPpcStyle.StepBack:
                State.saveStepBackTimes(State.getStepBackTimes() + count);
                State.LogEventStatus("game_home_gamestep", "gameStepBack_video");
                break;
            case CoinPpcStyle.Refresh:
                State.saveRefreshTimes(State.getRefreshTimes() + count);
                State.LogEventStatus("game_home_refres", "Refres_video");
                break;
            // Leaves the method, so the counters on the game screen are not refreshed when nothing
            // was added.
            default:
                return;
        }
        // The totals are already saved here; only the numbers on the game screen need redrawing,
        // and only while that screen is the current view.
        if (GameMainController.instance?.curView == GAME_VIEW.VIEW_GAME && CtrGame.instance is CtrGame game)
        {
            game.RefRefreshTimes();
            game.RefStepBackTimes();
            game.RefTipsTimes();
        }
    }
}
