using System.Globalization;
using System.Text.RegularExpressions;
using Tiles.Platform;

namespace Tiles.State;

/// <summary>A newer app package the remote check announced, with the hash it must match.</summary>
public sealed partial record UpdateOffer(int Version, string Url, string Sha256, bool Required)
{
    /// <summary>The offer in the answer: a version above the app's own, an address that may be asked and a SHA-256; else none, logged when a newer version came without them.</summary>
    public static UpdateOffer? From(AppConfigModel model, int appVersion, int localVersion)
    {
        if (appVersion <= localVersion)
            return null;
        if (!AddressPolicy.Allows(model.apk_url) || !Sha256Text().IsMatch(model.apk_sha256))
        {
            Log.Info("DownManager app version " + appVersion.ToString(CultureInfo.InvariantCulture) + " offered without a usable address and SHA-256; no update shown");
            return null;
        }
        return new UpdateOffer(appVersion, model.apk_url, model.apk_sha256.ToLowerInvariant(), model.force_update == "1");
    }

    [GeneratedRegex("^[0-9a-fA-F]{64}$")]
    private static partial Regex Sha256Text();
}
