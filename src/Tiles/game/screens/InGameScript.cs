using Tiles.Platform;
using Tiles.State;

namespace Tiles.Game;

/// <summary>The game screen's cash panel and the skip-level button's ad mark, shown only in cash mode.</summary>
public sealed class InGameScript : Component, IIsOpenListener
{
    public const string SkipLevelAdPath = "bottom/SkipLevel/Image_ad";

    public GameObject? outObj { get; set; }

    protected override void Awake()
    {
        PpcManager.Instance.registIsOpenListener(this);
        refreshIsOpen(PpcManager.Instance.checkSdkIsOpenPpC());
    }

    protected override void OnDestroy() => PpcManager.Instance.removeIsOpenListener(this);

    public void refreshIsOpen(bool isOpen)
    {
        bool cash = isOpen && PpcManager.Instance.checkNetAvailable();
        outObj?.SetActive(cash);
        outObj?.Find(SkipLevelAdPath)?.SetActive(cash);
    }
}
