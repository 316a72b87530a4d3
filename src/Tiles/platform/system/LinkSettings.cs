namespace Tiles.Platform;

/// <summary>Where the store and social links lead, and whether they leave the game at all.</summary>
public sealed record LinkSettings
{
    /// <summary>The app store's address; its pages are "/store/apps/..." under it.</summary>
    public string StoreHost { get; init; } = "https://store.example.com";

    /// <summary>This app's own package id, for its store page.</summary>
    public string PackageId { get; init; } = "com.brisvale.tiles";

    /// <summary>The sibling app's package id, for the store page the rate-us comments lead to.</summary>
    public string SiblingPackageId { get; init; } = "com.brisvale.linkup";

    /// <summary>The social page the menu's button opens.</summary>
    public string SocialPage { get; init; } = "https://social.example.com/brisvale";

    /// <summary>Whether an opened link reaches the system's browser; off, it is only recorded and shown.</summary>
    public bool OpenLinks { get; init; }
}
