/*
 * Runs the once-per-start remote check as a coroutine on the world's scheduler and acts on its
 * answer in two steps. The first stores the force flag and decides whether to start a
 * configuration download; the second publishes a package offer and stores the debug-panel flag. A
 * package download starts separately through DownAPP, and its finish callback schedules the hash
 * check and the hand-over to the installer. Phase ties these steps together: it blocks a second
 * download, tells DownAPP whether the callback took over, and is announced through UpdateChanged.
 * Flags and versions live in the world's preferences.
 */
using System.Diagnostics;
using System.Globalization;
using System.Xml;
using Tiles.Platform;
using Tiles.Sdk;
using Tiles.Sdk.Install;

namespace Tiles.State;

/// <summary>
/// The remote check and what follows from it: the stored flags and version, a newer reward configuration downloaded
/// for the next start, and a newer app package offered, downloaded, checked against its hash and handed on.
/// </summary>
public sealed class DownManager
{
    public const int LOCAL_VERSION = 3;
    public const int LOCAL_CONFIG_VERSION = 3;
    public const string KEY_CONFIG_VERSION = "K_CFIG_VER";
    public const string KEY_APP_FORCEUPDATE = "K_APP_FORCE_UPDT";
    public const string KEY_APP_IS_SHOW_GM = "K_IsShowGM";
    public const string ConfigDownloadName = PpcProperties.CONFIG_FILE + ".xml";

    /// <summary>
    /// A document with a DTD raises XmlException, which ConfigProblem turns into a refusal. With no
    /// resolver, nothing outside the document is fetched.
    /// </summary>
    private static readonly XmlReaderSettings ReaderSettings = new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };

    private readonly World _world = World.Current;
    private bool _checkStarted;

    public static DownManager Instance => World.Current.Single<DownManager>();

    /// <summary>The remote check's address; none without a server.</summary>
    public string? CONFIG_APP_URL => RemoteServer.Address(_world, RemoteServer.ConfigPath);

    /// <summary>The folder downloads land in before they are checked.</summary>
    public string DownloadsFolder => Path.Combine(_world.Folders.Data, DownloadNames.Folder);

    /// <summary>The newer package the last check offered, if any.</summary>
    public UpdateOffer? Offer { get; private set; }

    public UpdatePhase Phase { get; private set; }

    /// <summary>The package download, while one runs or after it ended.</summary>
    public HttpDownloadItem? AppDownload { get; private set; }

    /// <summary>Raised on the main thread whenever <see cref="Offer"/> or <see cref="Phase"/> changes.</summary>
    public event Action? UpdateChanged;

    /// <summary>Runs the remote check once per start, when a server is set and the network is up.</summary>
    public void StartCheckOnce()
    {
        if (_checkStarted)
            return;
        // Set before the server and network tests, so a start that finds no network counts as the
        // one attempt and later calls do nothing.
        _checkStarted = true;
        if (CONFIG_APP_URL is null)
            Log.Info("DownManager: no server set, no remote check");
        else if (!_world.Reachability.IsReachable)
            Log.Info("DownManager: offline, no remote check");
        else
            _world.Scheduler.Run(CheckDowAppConfig());
    }

    /// <summary>
    /// Without an address the text stays empty, which is not valid JSON, so ParseModel returns null
    /// and both apply steps are skipped. The elapsed time is still logged and sent as an event on
    /// that path.
    /// </summary>
    public IEnumerator<Wait> CheckDowAppConfig()
    {
        var watch = Stopwatch.StartNew();
        string text = "";
        if (CONFIG_APP_URL is string address)
        {
            var request = _world.Net.Get(address, NetLimits.Answer);
            yield return request.Wait();
            if (!request.Succeeded)
                Log.Info("DownManager CheckDowAppConfig request failed: " + request.Error);
            text = request.Text;
        }
        Log.Info("DownManager CheckDowAppConfig result:" + text);
        var model = ParseModel(text);
        if (model is not null && ApplyFirst(model, out bool newerConfig))
        {
            if (newerConfig)
            {
                var down = DownConfig(model.config_url);
                // An iterator's body runs only when it is stepped, so DownConfig would do nothing
                // without this loop; any wait it yields is passed on to the scheduler.
                while (down.MoveNext())
                    yield return down.Current;
            }
            ApplyRest(model);
        }
        watch.Stop();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "联网使用时间 {0} ms", watch.ElapsedMilliseconds));
        AdsSDKManager.Instance.LogEventStatus("www_media_bvl", watch.ElapsedMilliseconds.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Only starts the download and does not wait for it, so the check goes on to the package offer
    /// while the configuration may still be arriving. DownloadConfigFinish deals with the file
    /// later.
    /// </summary>
    public IEnumerator<Wait> DownConfig(string url)
    {
        if (!AddressPolicy.Allows(url))
        {
            Log.Info("DownManager DownConfig err address refused");
            yield break;
        }
        new WWWDownloadItem(url, DownloadsFolder, ConfigDownloadName, NetLimits.Configuration).StartDownload(DownloadConfigFinish);
    }

    /// <summary>Puts a downloaded configuration in place of the stored one, only when it is a whole document with an integer version.</summary>
    public void DownloadConfigFinish(string saveFilePath)
    {
        Log.Debug("DownManager DownloadConfigFinish " + saveFilePath);
        if (!File.Exists(saveFilePath))
            return;
        try
        {
            byte[] bytes = File.ReadAllBytes(saveFilePath);
            string? wrong = ConfigProblem(bytes);
            if (wrong is null)
            {
                // Writes the same bytes that were just checked rather than reading the file again,
                // so the stored configuration is exactly what passed.
                AtomicFile.Write(PpcProperties.Instance.getConfigPath(), bytes);
                Log.Info("DownManager DownloadConfigFinish: the new configuration is stored for the next start");
            }
            else
            {
                Log.Info("DownManager DownloadConfigFinish refused the download: " + wrong);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info("DownManager DownloadConfigFinish err " + e.Message);
        }
        // Reached after success, refusal and a caught file error alike, so a finished download is
        // not left behind to be mistaken for a new one.
        FileTool.deleteFile(saveFilePath);
    }

    /// <summary>Starts the offered package's download; a second tap while it runs does nothing.</summary>
    public IEnumerator<Wait> DownAPP(string url)
    {
        // Checking blocks a new start too, because the file being hashed could otherwise be
        // replaced under the same name.
        if (Phase == UpdatePhase.Downloading || Phase == UpdatePhase.Checking)
            yield break;
        string name = DownloadNames.FromAddress(url);
        string target = Path.Combine(DownloadsFolder, name);
        // Both tests come before the download item is created: the address must be allowed, and
        // the name derived from it must stay within the downloads folder.
        if (!AddressPolicy.Allows(url) || !DownloadNames.ResolvesInside(target, DownloadsFolder))
        {
            Log.Info("DownManager DownConfig err package address or name refused");
            SetPhase(UpdatePhase.Failed);
            yield break;
        }
        AppDownload = new HttpDownloadItem(url, DownloadsFolder, name, NetLimits.Package);
        SetPhase(UpdatePhase.Downloading);
        AppDownload.StartDownload(AppDownloadFinish);
        yield return Wait.Until(() => AppDownload.IsFinished);
        // AppDownloadFinish moves the phase to Checking when it finds the file. If the phase is
        // still Downloading once the item has ended, no file was taken over, so the attempt
        // failed.
        if (Phase == UpdatePhase.Downloading)
            SetPhase(UpdatePhase.Failed);
    }

    /// <summary>Checks the finished package against the offered hash, then hands a copy to the installer.</summary>
    public void AppDownloadFinish(string saveFilePath)
    {
        Log.Debug("DownManager AppDownloadFinish " + saveFilePath);
        if (!File.Exists(saveFilePath))
            return;
        // The phase changes before the check is scheduled, so DownAPP does not mistake a completed
        // download for a failed one.
        SetPhase(UpdatePhase.Checking);
        _world.Scheduler.Run(CheckAndInstall(saveFilePath));
    }

    /// <summary>
    /// The larger of the built-in and stored versions counts: with 3 built in, a stored 2 gives 3
    /// and a stored 5 gives 5. A stored value older than the built-in one therefore cannot trigger
    /// a download.
    /// </summary>
    public int getConfigVersion()
    {
        int saved = _world.Prefs.GetInt(KEY_CONFIG_VERSION);
        Log.Info("DownManager getConfigVersion LOCAL_CONFIG_VERSION:" + LOCAL_CONFIG_VERSION + ", saveVer:" + saved.ToString(CultureInfo.InvariantCulture));
        return Math.Max(LOCAL_CONFIG_VERSION, saved);
    }

    public void saveConfigVersion(string newVersion) => checkSaveVersion(KEY_CONFIG_VERSION, newVersion);

    /// <summary>Raises the stored version under <paramref name="key"/>; it is never lowered.</summary>
    public void checkSaveVersion(string key, string newVersion)
    {
        // With 4 stored, "5" is written, while "4" and "3" change nothing. Text that is not a
        // number or exceeds the int range is logged and the stored value stays.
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

    public int getAPPVersion() => LOCAL_VERSION;

    public bool checkAPPForceUpdate() => _world.Prefs.GetInt(KEY_APP_FORCEUPDATE) == 1;

    public void saveAPPForceUpdate(int value) => SaveInt(KEY_APP_FORCEUPDATE, value);

    public bool checShowGM() => _world.Prefs.GetInt(KEY_APP_IS_SHOW_GM) == 1;

    public void setShowGM(int value) => SaveInt(KEY_APP_IS_SHOW_GM, value);

    /// <summary>The player put the offer off for this start.</summary>
    public void Later()
    {
        // Only a waiting offer can be put off; a download or check in progress keeps its phase.
        // Offer itself is kept.
        if (Phase == UpdatePhase.Offered)
            SetPhase(UpdatePhase.None);
    }

    private AppConfigModel? ParseModel(string text)
    {
        try
        {
            var model = AppConfigModel.Parse(text);
            Log.Debug("DownManager CheckDowAppConfig " + model);
            return model;
        }
        catch (FormatException e)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "DownManager CheckDowAppConfig err {0}", e.Message));
            return null;
        }
    }

    /// <summary>The force flag and whether a newer configuration is out; false when a number in them is not an integer.</summary>
    private bool ApplyFirst(AppConfigModel model, out bool newerConfig)
    {
        newerConfig = false;
        try
        {
            // An empty value leaves the stored flag as it was. The flag is saved before the
            // version is parsed, so it persists even if config_version then fails and the rest of
            // the answer is dropped.
            if (model.force_update.Length > 0)
                saveAPPForceUpdate(Integer(model.force_update));
            newerConfig = getConfigVersion() < Integer(model.config_version);
            return true;
        }
        catch (FormatException e)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "DownManager CheckDowAppConfig err {0}", e.Message));
            return false;
        }
    }

    /// <summary>The package offer and the debug-panel flag; a bad app version stops before the flag.</summary>
    private void ApplyRest(AppConfigModel model)
    {
        try
        {
            int appVersion = Integer(model.app_version);
            // Offer is assigned before SetPhase raises the event, so a handler sees the offer and
            // phase that belong together.
            Offer = UpdateOffer.From(model, appVersion, LOCAL_VERSION);
            SetPhase(Offer is null ? UpdatePhase.None : UpdatePhase.Offered);
            if (model.show_gm.Length > 0)
                setShowGM(Integer(model.show_gm));
        }
        catch (FormatException e)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "DownManager CheckDowAppConfig err {0}", e.Message));
        }
    }

    private IEnumerator<Wait> CheckAndInstall(string downloaded)
    {
        // The expected hash is read before the first wait, so a later change of Offer does not
        // affect this check.
        string expected = Offer?.Sha256 ?? "";
        var hashing = PackageHash.OfFileAsync(downloaded);
        yield return Wait.Until(() => hashing.IsCompleted);
        // A failed hashing task gives "", which cannot equal a non-empty expected hash, so an
        // unreadable package is refused like a mismatched one.
        string actual = hashing.IsCompletedSuccessfully ? hashing.Result : "";
        string copy = Path.Combine(FileManager.Instance.getFilePersistentDataPath(), Path.GetFileName(downloaded));
        if (expected.Length == 0 || actual != expected)
        {
            FileTool.deleteFile(downloaded);
            // Also removes a copy of the same name left by an earlier run, so no package stays at
            // the install path after a refusal.
            FileTool.deleteFile(copy);
            Log.Info(expected.Length == 0
                ? "DownManager AppDownloadFinish: no SHA-256 to check the package against; deleted"
                : "DownManager AppDownloadFinish: the package's SHA-256 does not match; deleted");
            SetPhase(UpdatePhase.Failed);
            yield break;
        }
        try
        {
            File.Copy(downloaded, copy, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info("DownManager AppDownloadFinish err " + e.Message);
            FileTool.deleteFile(downloaded);
            SetPhase(UpdatePhase.Failed);
            yield break;
        }
        // The download goes only once the copy exists; the installer is given the copy, which must
        // stay in place after this method ends.
        FileTool.deleteFile(downloaded);
        Log.Debug("DownManager AppDownloadFinish ApkInstall");
        ApkInstall.install(copy);
        SetPhase(UpdatePhase.Handed);
    }

    private static string? ConfigProblem(byte[] bytes)
    {
        try
        {
            var document = new XmlDocument { XmlResolver = null };
            using (var reader = XmlReader.Create(new MemoryStream(bytes), ReaderSettings))
                document.Load(reader);
            var root = document.DocumentElement;
            if (root is null || root.Name != "config")
                return "its root is not config";
            // GetAttribute returns "" for a missing attribute, which fails the integer test, so a
            // configuration without a version is refused.
            string version = root.GetAttribute("version");
            return int.TryParse(version, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _) ? null : "its version \"" + version + "\" is not an integer";
        }
        catch (XmlException e)
        {
            return "not a readable document (" + e.Message + ")";
        }
    }

    /// <summary>
    /// Accepts "7" and "-7" but not "", " 7" or "3000000000". Out-of-range numbers also become
    /// FormatException, the only type the apply steps catch.
    /// </summary>
    private static int Integer(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new FormatException("\"" + text + "\" is not an integer");

    private void SaveInt(string key, int value)
    {
        _world.Prefs.SetInt(key, value);
        _world.Prefs.Save();
    }

    /// <summary>
    /// The phase is stored before the event is raised, so handlers read the new value. Setting the
    /// same phase again still notifies.
    /// </summary>
    private void SetPhase(UpdatePhase phase)
    {
        Phase = phase;
        UpdateChanged?.Invoke();
    }
}
