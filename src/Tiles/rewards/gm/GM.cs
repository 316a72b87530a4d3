using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>
/// The operator panel for trying the reward economy: credits coins and cash, moves the cash-out orders on, and
/// toggles ad skip, the cash features and all levels unlocked. Each toggle shows its state by which of its two
/// pictures is up.
/// </summary>
public sealed class GM : Component
{
    public const string JumpAdPath = "ImageJumpAD";
    public const string OpenPath = "ImageOpen";
    public const string UnlockAllLevelPath = "ImageUnlockAllLevel";
    public const string DefaultPicture = "Image_def";
    public const string SelectedPicture = "Image_selected";

    public const int CoinCredit = 100000;
    public const float CashCredit = 100f;
    public const int VideoCredit = 100;

    private static PpcManager State => PpcManager.Instance;

    private static MainControll? Hub => MainControll.mainControll;

    protected override void Awake()
    {
        Show(JumpAdPath, State.isJumpAD(false));
        Show(UnlockAllLevelPath, State.isUnlockAllLevel());
    }

    protected override void Start() => Show(OpenPath, State.checkSdkIsOpenPpC());

    public void AddCoin() => Credit(false, CoinCredit);

    public void AddPpc() => Credit(true, CashCredit);

    public void AddDays() => State.saveExchangeNewDays(1);

    public void add100VideoTimes()
    {
        State.saveVideoTimes(State.getVideoTimes() + VideoCredit);
        State.saveExchangeNewVideoTimes(VideoCredit);
    }

    public void JumpAD() => State.setJumpAD(Toggle(JumpAdPath));

    /// <summary>The operator's choice wins over what the plugin reports later.</summary>
    public void Open()
    {
        bool on = Toggle(OpenPath);
        State.saveGMIsOpenPpC(on);
        State.refreshIsOpen(on);
    }

    public void unlockAllLevel() => State.setUnlockAllLevel(Toggle(UnlockAllLevelPath));

    public void showGM()
    {
        Log.Debug("GM showGM");
        GameObject.SetActive(true);
    }

    public void closeGM()
    {
        GameObject.SetActive(false);
        Hub?.closeGM();
    }

    /// <summary>Whether the toggle at this path shows on.</summary>
    public bool IsOn(string path) => Find(path + "/" + SelectedPicture) is { ActiveSelf: true };

    /// <summary>The new state is on when the default picture was up.</summary>
    private bool Toggle(string path)
    {
        bool on = Find(path + "/" + DefaultPicture) is { ActiveSelf: true };
        Show(path, on);
        return on;
    }

    private void Show(string path, bool on)
    {
        Find(path + "/" + DefaultPicture)?.SetActive(!on);
        Find(path + "/" + SelectedPicture)?.SetActive(on);
    }

    private static void Credit(bool isPpc, float amount) => MainControll.Credit(isPpc, amount, PPCCoinFrom.GM);
}
