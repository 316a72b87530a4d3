using System.Globalization;
using Tiles.Game.Audio;
using Tiles.Platform;

namespace Tiles.Rewards;

/// <summary>
/// One card of the stage reward: its reward side (icon and amount) and its ad side, turned by squeezing the card to
/// an edge and opening it again. It takes taps only once the shuffle is over.
/// </summary>
public sealed class StageRewardItem : Component
{
    public const float TurnSeconds = 0.08f;
    public const float BreathScale = 1.06f;
    public const float BreathSeconds = 0.6f;

    public const int Coins = 0;
    public const int Cash = 1;
    public const int Refresh = 2;
    public const int StepBack = 3;
    public const int Hint = 4;

    /// <summary>What the card turns about; the card itself breathes, so the two never pull at one scale.</summary>
    public required GameObject face { get; init; }

    /// <summary>The ad side, shown while <see cref="frontVisible"/>.</summary>
    public required GameObject AdButton { get; init; }

    public required GameObject iocn_1 { get; init; }
    public required GameObject iocn_2 { get; init; }

    /// <summary>Icons by kind: cash, coins, refresh, step back, hint.</summary>
    public required IReadOnlyList<string> ListSprite { get; init; }

    public required Image iconImg { get; init; }
    public required Text textNum { get; init; }
    public required StageReward stageReward { get; init; }

    public bool frontVisible { get; private set; }

    /// <summary>Whether a tap on the card counts.</summary>
    public bool bchilk { get; set; }

    public int itemType { get; private set; }
    public float coinNum { get; private set; }
    public bool Breathing { get; private set; }

    public void setData(int type, float amount)
    {
        iocn_1.SetActive(false);
        iocn_2.SetActive(false);
        iconImg.GameObject.SetActive(true);
        itemType = type;
        var random = World.Random;
        switch (type)
        {
            case Coins:
                coinNum = amount == 0f ? random.Range(100, 500) : amount;
                textNum.Value = ((int)coinNum).ToString(CultureInfo.InvariantCulture);
                iconImg.Sprite = ListSprite[1];
                break;
            case Cash:
                coinNum = amount == 0f ? random.Range(10, 18) : amount;
                textNum.Value = "$" + Math.Round(coinNum, 2).ToString("0.##", CultureInfo.InvariantCulture);
                iconImg.Sprite = ListSprite[0];
                break;
            default:
                coinNum = amount == 0f ? 1f : amount;
                textNum.Value = ((int)coinNum).ToString(CultureInfo.InvariantCulture);
                iconImg.Sprite = ListSprite[Math.Clamp(type, Refresh, Hint)];
                break;
        }
        face.KillTweens();
        face.LocalScale = System.Numerics.Vector3.One;
        frontVisible = false;
        AdButton.SetActive(false);
        bchilk = false;
    }

    /// <summary>Turns the card over: to its edge in 0.08 s, the other side up, and back in 0.08 s.</summary>
    public void flip()
    {
        frontVisible = !frontVisible;
        MainAudio.Main?.PlaySound(TypeAudio.SoundPpcs);
        face.KillTweens();
        face.ScaleTo(new System.Numerics.Vector3(0f, 1f, 1f), TurnSeconds).OnComplete(() =>
        {
            AdButton.SetActive(frontVisible);
            face.ScaleTo(System.Numerics.Vector3.One, TurnSeconds);
        });
    }

    public void OnPlayAd() => stageReward.OnPlayAd(this);

    public void Breathe()
    {
        if (Breathing)
            return;
        Breathing = true;
        GameObject.ScaleTo(BreathScale, BreathSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    public void StopBreathing()
    {
        Breathing = false;
        GameObject.KillTweens();
        GameObject.LocalScale = System.Numerics.Vector3.One;
    }
}
