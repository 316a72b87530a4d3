namespace Tiles.State;

/// <summary>The text resources the game ships with, by resource name.</summary>
public static class AppResources
{
    public const string MissionList = "Public/Textures/MissionSystem/MissionSystemInfo";

    /// <summary>The resource's text, or null when the game has none of that name.</summary>
    public static string? Text(string name) => name switch
    {
        "TextXml/" + PpcProperties.CONFIG_FILE => Config.XML,
        MissionList => MissionDocument.Write(MissionDefaults.Create()),
        _ => null,
    };
}
