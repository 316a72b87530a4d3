using System.Numerics;
using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Scenes;

/// <summary>
/// The balance strip at the top of both screens, between the corner buttons: the coin pill always, the cash pill in
/// cash mode (with a pointing hand while an order can be paid); the coin pill moves to the middle when it is alone.
/// </summary>
public static class TopStripScene
{
    public const string Name = "TopStrip";
    public const string CoinPath = "TopStrip/CoinBar/" + CounterPpcCoin.CoinTextName;
    public const string CashPath = "TopStrip/PpcBar/" + CounterPpcCoin.CashTextName;
    public const float Top = 1045f;

    public static readonly Vector2 PillSize = new(330f, 96f);
    public const float PillGap = 34f;

    private static readonly Rgba CoinInk = Rgba.FromBytes(255, 214, 92);
    private static readonly Rgba CashInk = Rgba.FromBytes(168, 246, 150);
    private static readonly Rgba NumberOutline = Rgba.FromBytes(70, 36, 20, 200);

    public static GameObject Build() => new(Name)
    {
        LocalPosition = new Vector3(0f, Top, 0f),
        Size = new Vector2(PillSize.X * 2f + PillGap, PillSize.Y),
        Components = { new CentreWhenAlone() },
        Children =
        {
            Pill("CoinBar", -Offset, Pictures.IconCoin, Counter(CounterPpcCoin.CoinTextName, CoinInk)),
            Pill("PpcBar", Offset, Pictures.IconCash, Counter(CounterPpcCoin.CashTextName, CashInk, Hand())),
        },
    };

    private static float Offset => (PillSize.X + PillGap) * 0.5f;

    private static GameObject Pill(string name, float x, string icon, GameObject counter) => new(name)
    {
        LocalPosition = new Vector3(x, 0f, 0f),
        Size = PillSize,
        Components = { new Image { Sprite = Pictures.CounterPill } },
        Children =
        {
            Ui.Picture(CounterPpcCoin.IconName, icon, new Vector2(104f, 104f), new Vector3(-PillSize.X * 0.5f + 34f, 2f, 0f)),
            counter,
        },
    };

    private static GameObject Counter(string name, Rgba ink, params GameObject[] children)
    {
        var counter = new GameObject(name)
        {
            LocalPosition = new Vector3(36f, 2f, 0f),
            Size = new Vector2(PillSize.X - 120f, 72f),
            Components =
            {
                new Text { FontSize = 50f, Color = ink, Outline = NumberOutline },
                new CounterPpcCoin(),
            },
        };
        foreach (var child in children)
            counter.Children.Add(child);
        return counter;
    }

    private static GameObject Hand()
    {
        var hand = Ui.Picture(CounterPpcCoin.HandName, Pictures.GuideHand, new Vector2(75f, 90f), new Vector3(150f, -50f, 0f));
        hand.SetActive(false);
        return hand;
    }

    /// <summary>Keeps the coin pill in the middle while the cash pill is hidden; checked each frame, nothing allocated.</summary>
    private sealed class CentreWhenAlone : Component
    {
        protected internal override void Update()
        {
            var coin = GameObject.GetChild(0);
            bool alone = !GameObject.GetChild(1).ActiveSelf;
            var at = new Vector3(alone ? 0f : -Offset, 0f, 0f);
            if (coin.LocalPosition != at)
                coin.LocalPosition = at;
        }
    }
}
