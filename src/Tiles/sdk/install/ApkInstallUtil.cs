/*
 * Registers one shared recorder under the class name that ApkInstall asks the bridge for; each
 * Create returns an Installer that only checks the call and passes the path to that recorder.
 * Record then finds the file, hashes it, appends one JSON line, logs and notifies, in that order,
 * so an exception at one step skips the later ones. A missing package, an unknown call and an I/O
 * or access failure leave as NativeBridgeException, the type ApkInstall catches.
 */
using System.Globalization;
using System.Text.Json;
using Tiles.Platform;
using Tiles.Sdk.StandIn;
using Tiles.State;

namespace Tiles.Sdk.Install;

/// <summary>
/// The desktop's stand-in for the native installer class. It installs nothing: it records the package's path, size
/// and SHA-256 in "installer/installs.jsonl" of the data folder and tells the player, and never runs, unpacks or
/// marks anything executable.
/// </summary>
public sealed class ApkInstallUtil : INativeObjectClass
{
    public const string RecordFile = "installs.jsonl";
    public const string Folder = "installer";

    private readonly World _world;
    private readonly RollingTextFile _records;
    private readonly Action<string> _notice;

    private ApkInstallUtil(World world, Action<string> notice)
    {
        _world = world;
        _notice = notice;
        _records = new RollingTextFile(Path.Combine(world.Folders.Data, Folder, RecordFile), world.Log);
    }

    /// <summary>Puts the stand-in on the bridge; <paramref name="notice"/> shows its line to the player.</summary>
    public static void Install(World world, Action<string> notice) =>
        world.Bridge.Register(ApkInstall.ClassName, new ApkInstallUtil(world, notice));

    public object? CallStatic(string method, object?[] args) => throw new NativeBridgeException("no static method " + method + " on " + ApkInstall.ClassName);

    public INativeObject Create() => new Installer(this);

    private void Record(string path)
    {
        var file = new FileInfo(path);
        if (!file.Exists)
            throw new NativeBridgeException("no package at " + path);
        string sha256 = PackageHash.OfFile(path);
        // Creating a folder that already exists does nothing, so this can run before each record.
        Directory.CreateDirectory(Path.GetDirectoryName(_records.Path)!);
        _records.Append(JsonSerializer.Serialize(new
        {
            time = _world.WallClock.Now.ToString(UIUtil.TimeFormat, CultureInfo.InvariantCulture),
            path = file.FullName,
            size = file.Length,
            sha256,
        }) + "\n");
        _world.Log.Info("installer stand-in recorded " + file.Name + " (" + file.Length.ToString(CultureInfo.InvariantCulture) + " bytes, SHA-256 " + sha256 + ")");
        _notice("Update " + file.Name + " (" + Megabytes(file.Length) + " MB) checked and handed to the installer");
    }

    /// <summary>
    /// Counts 1,048,576 bytes to the megabyte and keeps one decimal: 1,572,864 bytes give "1.5",
    /// and 50,000 bytes show as "0.0".
    /// </summary>
    private static string Megabytes(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.0", CultureInfo.InvariantCulture);

    private sealed class Installer(ApkInstallUtil owner) : INativeObject
    {
        public object? Call(string method, object?[] args)
        {
            // The list pattern accepts exactly one non-null string; a null path, no argument or a
            // second argument is refused like an unknown method name.
            if (method != ApkInstall.Method || args is not [string path])
                throw new NativeBridgeException("no method " + method + " taking these arguments on " + ApkInstall.ClassName);
            try
            {
                owner.Record(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Failures of hashing the package or creating the record folder arrive here too;
                // without the change of type they would pass ApkInstall's catch.
                throw new NativeBridgeException("the package could not be read: " + e.Message, e);
            }
            return null;
        }
    }
}
