/*
 * Turns one line of script text into one call on the hub and answers with a line telling whether
 * the popup came up. Run picks the call by the first word, matched by case, and for most commands
 * by the word count too. Source, Kind and Amount check the words before the hub is called, so a
 * bad argument throws ScriptCommandException and opens nothing.
 */
using System.Globalization;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>
/// The script command "hub", which opens the hub's popups as a reward feature would: "hub ppc FROM AMOUNT",
/// "hub coins FROM AMOUNT", "hub prop KIND COUNT", "hub tip [TEXT]", "hub countdown", "hub daily", "hub rule".
/// </summary>
public static class HubScript
{
    public const string Name = "hub";

    private const string Usage = "hub takes ppc FROM AMOUNT, coins FROM AMOUNT, prop KIND COUNT, tip [TEXT], countdown, daily or rule";

    public static string Run(MainControll hub, string argument)
    {
        string[] words = argument.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        string what = words.Length > 0 ? words[0] : "";
        switch (what)
        {
            case "ppc" when words.Length == 3:
                return Opened(what, hub.showPpc(Source(words[1]), Amount(words[2]), null));
            case "coins" when words.Length == 3:
                // The cast drops the fraction: "coins Daily 12.9" offers 12.
                return Opened(what, hub.showCoins(Source(words[1]), (int)Amount(words[2]), null));
            case "prop" when words.Length == 3:
                hub.showpropRewardView(true, PPCCoinFrom.GoodReward, Kind(words[1]), (int)Amount(words[2]), null);
                return Shown(what, hub.propReward);
            case "tip":
                // The text is cut from the raw argument, not joined from the words, so spaces
                // inside it survive; a bare "tip" passes an empty text.
                hub.showGameTip(argument.Length > 3 ? argument[4..] : "");
                return Shown(what, hub.GameTip);
            case "countdown" when words.Length == 1:
                hub.ShowCountDownPlayVedio(() => Log.Info("hub countdown over"));
                return Shown(what, hub.countDownPlayVedio?.GameObject);
            case "daily" when words.Length == 1:
                hub.ShowDailyReword();
                return Shown(what, hub.dailyReward);
            case "rule" when words.Length == 1:
                hub.showNextRule();
                return Shown(what, hub.exchangeRule2);
            default:
                throw new ScriptCommandException(Usage);
        }
    }

    /// <summary>
    /// For calls whose result is not used here: the popup's own active flag is read afterwards, and
    /// a null popup counts as not shown.
    /// </summary>
    private static string Shown(string what, GameObject? popup) => Opened(what, popup is { ActiveSelf: true });

    private static string Opened(string what, bool opened) => "hub " + what + (opened ? " -> shown" : " -> not shown");

    /// <summary>
    /// TryParse also accepts numbers, so "0" could pass as a source; the digit test refuses it, and
    /// IsDefined refuses values outside the enum.
    /// </summary>
    private static PPCCoinFrom Source(string text) =>
        Enum.TryParse<PPCCoinFrom>(text, ignoreCase: false, out var from) && Enum.IsDefined(from) && !char.IsDigit(text[0])
            ? from
            : throw new ScriptCommandException("no reward source '" + text + "'; one of " + string.Join(", ", Enum.GetNames<PPCCoinFrom>()));

    private static CoinPpcStyle Kind(string text) => text switch
    {
        "StepBack" => CoinPpcStyle.StepBack,
        "Refresh" => CoinPpcStyle.Refresh,
        "Tips" => CoinPpcStyle.Tips,
        _ => throw new ScriptCommandException("no prop kind '" + text + "'; one of StepBack, Refresh, Tips"),
    };

    /// <summary>
    /// The invariant culture keeps "0.5" the same on every machine; "1e3" reads as 1000, while NaN
    /// and infinity are refused.
    /// </summary>
    private static float Amount(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float amount) && float.IsFinite(amount) && amount >= 0f
            ? amount
            : throw new ScriptCommandException("an amount is a number of 0 or more, got '" + text + "'");
}
