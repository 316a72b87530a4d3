using Tiles.Platform;

namespace Tiles.Sdk.StandIn;

/// <summary>The stand-in's ads on screen: one full-canvas card at a time and a banner strip, idle until asked.</summary>
public sealed class AdScreen : Component, IAdScreen
{
    private readonly AdCard _card;
    private readonly AdBanner _banner;

    internal AdScreen(AdCard card, AdBanner banner)
    {
        _card = card;
        _banner = banner;
    }

    /// <summary>Adds the ads' top-level object to the world's scene.</summary>
    public static AdScreen Create(World world) => world.Add(AdScreenScene.Build()).GetComponent<AdScreen>()!;

    protected override void Awake()
    {
        _card.GameObject.SetActive(false);
        _banner.GameObject.SetActive(false);
    }

    public bool CardUp => _card.Up;

    public bool ShowCard(string title, float seconds, Action clicked, Action finished) => _card.Show(title, seconds, clicked, finished);

    public void ShowBanner(int position, Action clicked) => _banner.Show(position, clicked);

    public bool DismissBanner() => _banner.Dismiss();
}
