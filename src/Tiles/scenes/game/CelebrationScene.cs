using System.Numerics;
using Tiles.Game;
using Tiles.Game.Celebration;
using Tiles.Platform;

namespace Tiles.Scenes;

/// <summary>The pieces of the clear bursts over the slot bar and of the win celebration on the level end popup.</summary>
public static class CelebrationScene
{
    /// <summary>Enough rigs for every clear that can overlap another: arrivals come at least 0.25 s apart.</summary>
    public const int BurstRigs = 3;

    public const int ConfettiPerBurst = 10;
    public const int StarsPerBurst = 6;
    public const int SparksPerBurst = 4;
    public const int ShowerCoins = 16;
    public const int WinSparkles = 10;

    private static readonly Rgba[] Confetti =
    [
        Rgba.FromBytes(255, 95, 168), Rgba.FromBytes(255, 197, 49), Rgba.FromBytes(60, 200, 240),
        Rgba.FromBytes(95, 208, 104), Rgba.FromBytes(255, 138, 58), Rgba.FromBytes(160, 112, 255),
    ];

    private static readonly Rgba Gold = Rgba.FromBytes(255, 210, 80);
    private static readonly Rgba PaleGold = Rgba.FromBytes(255, 236, 150);

    public static GameObject ClearBursts(CtrGame ctr)
    {
        var layer = new GameObject("ClearBursts")
        {
            Size = Canvas.Size,
            Components = { new DrawLayer { SortingOrder = ClearBurst.Layer }, new ClearBurst { Controller = ctr } },
        };
        for (int i = 0; i < BurstRigs; i++)
            layer.Children.Add(Rig(i));
        return layer;
    }

    private static GameObject Rig(int index)
    {
        var bits = new GameObject(BurstRig.BitsName);
        int n = 0;
        for (int i = 0; i < ConfettiPerBurst; i++, n++)
            bits.Children.Add(Ui.Picture("Confetti", Pictures.FxConfetti, new Vector2(26f, 44f), tint: Confetti[(n + index) % Confetti.Length]));
        for (int i = 0; i < StarsPerBurst; i++, n++)
            bits.Children.Add(Ui.Picture("Star", Pictures.FxStar, new Vector2(60f, 60f), tint: i % 2 == 0 ? Gold : Confetti[(n + index) % Confetti.Length]));
        for (int i = 0; i < SparksPerBurst; i++, n++)
            bits.Children.Add(Ui.Picture("Spark", Pictures.FxSpark, new Vector2(66f, 66f)));
        return new GameObject("Burst")
        {
            Children =
            {
                Ui.Picture(BurstRig.FlashName, Pictures.Glow, new Vector2(300f, 300f), tint: PaleGold),
                Ui.Picture(BurstRig.RingName, Pictures.FxRing, new Vector2(240f, 240f)),
                bits,
            },
        };
    }

    // Every piece starts out of sight: the celebration shows them only while the win form is up.

    /// <summary>Rays and shine behind the reward, for the first children of the card so everything on it draws over them.</summary>
    public static GameObject Rays(Vector3 at) => Hidden(Ui.Picture("Rays", Pictures.FxRays, new Vector2(560f, 560f), at, Gold.WithAlpha(0.85f)));

    public static GameObject Shine(Vector3 at) => Hidden(Ui.Picture("Shine", Pictures.Glow, new Vector2(360f, 360f), at, PaleGold.WithAlpha(0.9f)));

    /// <summary>The reward coin, popped in by the celebration.</summary>
    public static GameObject Reward(Vector3 at) => Hidden(Ui.Picture("Coin", Pictures.IconCoin, new Vector2(170f, 170f), at));

    /// <summary>Coins that rain over the card; their lanes and timings are the celebration's.</summary>
    public static GameObject Shower()
    {
        var shower = new GameObject("Shower");
        for (int i = 0; i < ShowerCoins; i++)
        {
            var coin = Ui.Picture("Coin", Pictures.IconCoin, new Vector2(76f, 76f) * (i % 3 == 0 ? 1.2f : 1f));
            coin.Alpha = 0f;
            shower.Children.Add(coin);
        }
        return shower;
    }

    private static GameObject Hidden(GameObject part)
    {
        part.LocalScale = new Vector3(0f, 0f, 1f);
        return part;
    }

    /// <summary>Sparkles that burst from the reward as it pops in; drawn last, over the card.</summary>
    public static GameObject Sparkles(Vector3 at)
    {
        var sparkles = new GameObject("Sparkles") { LocalPosition = at };
        for (int i = 0; i < WinSparkles; i++)
        {
            var sparkle = Ui.Picture("Sparkle", i % 2 == 0 ? Pictures.FxStar : Pictures.FxSpark, new Vector2(56f, 56f), tint: i % 2 == 0 ? Gold : Rgba.White);
            sparkle.Alpha = 0f;
            sparkles.Children.Add(sparkle);
        }
        return sparkles;
    }
}
