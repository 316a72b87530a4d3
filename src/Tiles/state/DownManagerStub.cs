using System.Globalization;
using Tiles.Platform;

namespace Tiles.State;

/// <summary>
/// Stand-in for the remote configuration manager: only the stored version and flags that the player state and the
/// reward configuration read. The full manager with its remote check replaces this file.
/// </summary>
public sealed class DownManager
{
    public const int LOCAL_CONFIG_VERSION = 3;
    public const string KEY_CONFIG_VERSION = "K_CFIG_VER";
    public const string KEY_APP_FORCEUPDATE = "K_APP_FORCE_UPDT";
    public const string KEY_APP_IS_SHOW_GM = "K_IsShowGM";

    private readonly World _world = World.Current;

    public static DownManager Instance => World.Current.Single<DownManager>();

    public void saveConfigVersion(string newVersion) => checkSaveVersion(KEY_CONFIG_VERSION, newVersion);

    /// <summary>Raises the stored version under <paramref name="key"/>; it is never lowered.</summary>
    public void checkSaveVersion(string key, string newVersion)
    {
        try
        {
            int version = int.Parse(newVersion, NumberStyles.Integer, CultureInfo.InvariantCulture);
            if (version > _world.Prefs.GetInt(key))
            {
                _world.Prefs.SetInt(key, version);
                _world.Prefs.Save();
            }
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "DownManager checkSaveVersion {0} newVer {1} err {2}", key, newVersion, e.Message));
        }
    }

    public bool checkAPPForceUpdate() => _world.Prefs.GetInt(KEY_APP_FORCEUPDATE) == 1;

    public bool checShowGM() => _world.Prefs.GetInt(KEY_APP_IS_SHOW_GM) == 1;
}
