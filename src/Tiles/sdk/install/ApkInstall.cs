/*
 * Creates the installer object through the current world's bridge and calls its one method with
 * the package path; a NativeBridgeException from either step is only logged, so install returns
 * normally and gives its caller no result.
 */
using Tiles.Platform;

namespace Tiles.Sdk.Install;

/// <summary>Hands a checked update package to the installer class on the native side.</summary>
public static class ApkInstall
{
    public const string ClassName = "com.brisvale.sugar.ApkInstallUtil";
    public const string Method = "ApkInstall";

    public static void install(string path)
    {
        Log.Debug("ApkInstall into " + path);
        try
        {
            using var installer = World.Current.Bridge.Create(ClassName);
            Log.Debug("ApkInstall befor ---- javaObject:" + installer);
            installer.Call(Method, path);
        }
        catch (NativeBridgeException e)
        {
            Log.Info("ApkInstall ERR" + e.Message);
        }
    }
}
