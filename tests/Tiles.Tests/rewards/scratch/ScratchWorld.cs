using System.Numerics;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Scenes;

namespace Tiles.Tests.Rewards.Scratch;

/// <summary>The whole scene on the game screen with the scratch card opened through its button, and a finger to rub with.</summary>
public sealed class ScratchWorld : IDisposable
{
    public const string Button = "GameCanvas/GameOutPanel/ScratchCardBtn";

    public ScratchWorld(bool cash = true, float adSeconds = 1f)
    {
        Hw = new HubWorld(cash: cash, gameScreen: true, adSeconds: adSeconds);
        Hw.Tap(Button);
    }

    public HubWorld Hw { get; }
    public World World => Hw.World;
    public GameObject Popup => Hw.Find(ScratchCardScene.Path);
    public ScratchCard Card => Popup.GetComponent<ScratchCard>()!;
    public EraseHandler Cover => Card.Front.Cover!;

    public IReadOnlyList<int> Played => ((SilentAudioDevice)World.Audio).Played;

    /// <summary>Rubs the front cover row by row through the input router, a move each frame, until it finishes.</summary>
    public void Scrub()
    {
        var cover = Cover;
        var r = cover.GameObject.WorldRect;
        for (float y = r.Top - 20f; y > r.Y && !cover.isFinish; y -= 60f)
        {
            World.Input.PointerDown(new Vector2(r.X + 5f, y));
            for (float x = r.X + 5f; x < r.Right && !cover.isFinish; x += 30f)
            {
                World.Input.PointerMove(new Vector2(x, y));
                World.Step(World.FixedFrame);
            }
            World.Input.PointerUp(new Vector2(r.Right - 5f, y));
            World.Step(World.FixedFrame);
        }
    }

    /// <summary>Declines the reward popup that is up, as its close control does.</summary>
    public void Decline()
    {
        var hub = Hw.Hub;
        if (hub.propReward is { ActiveSelf: true })
            hub.ClosepropRewardView(true);
        else if (hub.coinsPop is { ActiveSelf: true } coins)
            coins.GetComponent<CoinsPop>()!.close();
        else if (hub.ppcPop is { ActiveSelf: true } ppc)
            ppc.GetComponent<PpcPop>()!.close();
        else
            throw new InvalidOperationException("no reward popup is up");
        Hw.Run(World.FixedFrame);
    }

    public void Dispose() => Hw.Dispose();
}
