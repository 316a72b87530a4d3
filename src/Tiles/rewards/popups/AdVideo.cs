using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>Marks what belongs to a video offer: its object shows only while the cash-feature switch is on.</summary>
public sealed class AdVideo : Component, IIsOpenListener
{
    protected override void Awake() => PpcManager.Instance.registIsOpenListener(this);

    protected override void Start() => refreshIsOpen(PpcManager.Instance.checkSdkIsOpenPpC());

    protected override void OnDestroy() => PpcManager.Instance.removeIsOpenListener(this);

    public void refreshIsOpen(bool isOpen) => GameObject.SetActive(isOpen);
}
