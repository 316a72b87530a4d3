namespace Tiles.Sdk.StandIn;
/// <summary>Where the stand-in plays its ads: full-canvas cards and a banner strip.</summary>
public interface IAdScreen
{
    /// <summary>True while a full-canvas card is up.</summary>
    bool CardUp { get; }
    /// <summary>Shows a full-canvas card titled <paramref name="title"/> ("Video ad" or "Ad") counting
    /// <paramref name="seconds"/> down; false (and nothing happens) when a card is already up. Calls
    /// <paramref name="clicked"/> on the first tap only, <paramref name="finished"/> when the count reaches 0
    /// and the card is gone. Never calls back inside this call.</summary>
    bool ShowCard(string title, float seconds, Action clicked, Action finished);
    /// <summary>Shows the banner at the bottom (1) or top (2); a tap calls <paramref name="clicked"/>.</summary>
    void ShowBanner(int position, Action clicked);
    /// <summary>Hides the banner; false when none was shown.</summary>
    bool DismissBanner();
}
