/*
 * Hides or shows its object by the cash switch, staying registered from Awake to OnDestroy so that
 * a hidden object can still be shown again.
 */
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>Shows its object only in cash mode, following the cash-feature switch.</summary>
public sealed class CashModeOnly : Component, IIsOpenListener
{
    protected override void Awake() => PpcManager.Instance.registIsOpenListener(this);

    protected override void Start() => refreshIsOpen(PpcManager.Instance.checkSdkIsOpenPpC());

    protected override void OnDestroy() => PpcManager.Instance.removeIsOpenListener(this);

    /// <summary>
    /// The network is checked only during this call; an open switch without network hides the
    /// object.
    /// </summary>
    public void refreshIsOpen(bool isOpen) => GameObject.SetActive(isOpen && PpcManager.Instance.checkNetAvailable());
}
