using System.Text;

namespace Tiles.State;

/// <summary>Debug switches, remote flags, the invite code, the player's e-mail and the running-task texts.</summary>
public sealed partial class PpcManager
{
    private const string KeyJumpAd = "IsJumpAD";
    private const string KeyInviteCode = "inviteCode";
    private const string KeyUseEmail = "k_uemail";
    private const string KeyRunningTask = "runningtask_data";

    /// <summary>Whether every ad is skipped; asked from a reward button, the click is reported first.</summary>
    public bool isJumpAD(bool isFromPpcRewardBtnClick)
    {
        if (isFromPpcRewardBtnClick)
            EventPpRewardPageRewardBtnClick();
        return _world.Prefs.GetInt(KeyJumpAd) == 1;
    }

    public void setJumpAD(bool jump) => SaveInt(KeyJumpAd, jump ? 1 : 0);

    public bool checkWhiteBag() => PpcProperties.Instance.whiteBag;

    public bool checShowGM() => DownManager.Instance.checShowGM();

    public bool checkForceUpdate() => DownManager.Instance.checkAPPForceUpdate();

    public string getInviteCode() => _world.Prefs.GetString(KeyInviteCode);

    public void saveInviteCode(string code) => SaveString(KeyInviteCode, code);

    public string GetUseEmail() => _world.Prefs.GetString(KeyUseEmail);

    public void saveUseEmail(string email) => SaveString(KeyUseEmail, email);

    /// <summary>Stores a running task as type_level_number followed by _reward for each reward, in order.</summary>
    public void saveRunningTask(int taskType, int taskLevel, int taskNum, List<int> rewardList)
    {
        var text = new StringBuilder();
        text.Append(Decimal(taskType)).Append('_').Append(Decimal(taskLevel)).Append('_').Append(Decimal(taskNum));
        foreach (int reward in rewardList)
            text.Append('_').Append(Decimal(reward));
        SaveString(KeyRunningTask + Decimal(taskType), text.ToString());
    }

    public string getRunningTask(int taskType) => _world.Prefs.GetString(KeyRunningTask + Decimal(taskType));
}
