using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Sdk.Feedback;
using Tiles.State;

namespace Tiles.Game;

/// <summary>
/// The start menu: its cash panel follows cash mode, the store and social buttons open their links, and the back key
/// closes what is open over the menu, or quits the game when nothing is.
/// </summary>
public sealed class StartGameScript : Component, IIsOpenListener
{
    public const string OutPanelChild = "Panel/outPanel";

    /// <summary>The menu's groups that stay when the back key closes something; everything else shown is closed first.</summary>
    public static readonly IReadOnlyList<string> Permanent =
        ["Particle System", "white_wheel", "Out_Panel", "Play", "Logo", "character_main", "Image_invideCode_version", "top_paypal_coin"];

    /// <summary>The groups shown again once the back key has closed something.</summary>
    public static readonly IReadOnlyList<string> Restored = ["Out_Panel", "white_wheel", "Play", "Logo", "top_paypal_coin"];

    public GameObject? outObj { get; set; }

    private static PpcManager State => PpcManager.Instance;

    protected override void Awake()
    {
        State.registIsOpenListener(this);
        World.Input.BackPressed += SysBack;
        refreshIsOpen(State.checkSdkIsOpenPpC());
        State.checkExchangeRecord();
    }

    protected override void OnDestroy()
    {
        State.removeIsOpenListener(this);
        World.Input.BackPressed -= SysBack;
    }

    /// <summary>Each time the menu shows, the sign-in may be due; asked a frame later, once the switcher has made the menu the current view.</summary>
    protected override void OnEnable() => Invoke(() => MainControll.mainControll?.checkShowDailyReword(), 0f);

    public void refreshIsOpen(bool isOpen)
    {
        bool cash = isOpen && State.checkNetAvailable();
        outObj?.SetActive(cash);
        outObj?.Find(OutPanelChild)?.SetActive(cash);
    }

    /// <summary>The store's page of the studio's apps.</summary>
    public void MoreClick() => FeedbackReporter.Open(World.Links.Settings.StoreHost + "/store/apps/developer?id=" + State.APPID);

    /// <summary>The store's page of this app.</summary>
    public void RateClick() => FeedbackReporter.Open(World.Links.Settings.StoreHost + "/store/apps/details?id=" + World.Links.Settings.PackageId);

    public void FbClick() => FeedbackReporter.Open(World.Links.Settings.SocialPage);

    /// <summary>On the menu only: the topmost popup closes, else the first open child of the menu, else the game ends.</summary>
    private bool SysBack()
    {
        if (!IsActive)
            return false;
        if (MainControll.mainControll?.CloseTopPopup() == true || HideOpenChild())
        {
            foreach (string name in Restored)
                Find(name)?.SetActive(true);
            // The cash panel is among the groups shown again, but only cash mode may show it.
            refreshIsOpen(State.checkSdkIsOpenPpC());
            return true;
        }
        World.Quit();
        return true;
    }

    private bool HideOpenChild()
    {
        for (int i = 0; i < GameObject.ChildCount; i++)
        {
            var child = GameObject.GetChild(i);
            if (!child.ActiveSelf || IsPermanent(child.Name))
                continue;
            child.SetActive(false);
            return true;
        }
        return false;
    }

    private static bool IsPermanent(string name)
    {
        foreach (string permanent in Permanent)
        {
            if (permanent == name)
                return true;
        }
        return false;
    }
}
