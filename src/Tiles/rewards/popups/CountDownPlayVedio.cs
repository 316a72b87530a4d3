using System.Numerics;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>
/// The 3-2-1 countdown before an interstitial: shown only when the interstitial can follow (ads not skipped, one
/// loaded, cash mode); otherwise the callback runs at once. After the count the hub shows the interstitial and the
/// callback runs when it is over.
/// </summary>
public sealed class CountDownPlayVedio : Component
{
    public const int maxCountDown = 3;

    /// <summary>Each number pops in from this scale.</summary>
    public const float PopScale = 1.35f;

    public const float PopSeconds = 0.3f;
    public const float FadeSeconds = 0.15f;

    public Text? NumText { get; set; }

    /// <summary>The number on show.</summary>
    public int TotalTime { get; private set; } = maxCountDown;

    private Action? CallBack;

    public void showCountDownPlayVedio(Action callBack)
    {
        var state = PpcManager.Instance;
        if (state.isJumpAD(true) || !state.HasChap() || !state.IsCashMode())
        {
            callBack();
            return;
        }
        // A second request while counting waits for the same interstitial, so neither callback is lost.
        CallBack += callBack;
        GameObject.SetActive(true);
    }

    protected override void OnEnable()
    {
        TotalTime = maxCountDown;
        NumText?.SetNumber(TotalTime);
        GameObject.KillTweens();
        GameObject.Alpha = 0f;
        GameObject.FadeTo(1f, FadeSeconds);
        StartCoroutine(Count());
    }

    private IEnumerator<Wait> Count()
    {
        while (TotalTime > 0)
        {
            NumText?.SetNumber(TotalTime);
            Pop();
            yield return Wait.Seconds(1f);
            TotalTime--;
        }
        GameObject.SetActive(false);
        var callBack = CallBack;
        CallBack = null;
        if (MainControll.mainControll is MainControll hub)
            hub.showChap(true, callBack);
        else
            callBack?.Invoke();
    }

    private void Pop()
    {
        if (NumText?.GameObject is not GameObject number)
            return;
        number.KillTweens();
        number.LocalScale = new Vector3(PopScale, PopScale, 1f);
        number.ScaleTo(1f, PopSeconds).SetEase(Ease.OutBack);
    }
}
