using Tiles.Platform;
using Tiles.Sdk.StandIn;

namespace Tiles.Tests.Sdk.StandIn;

/// <summary>Each static method's arguments and result, calls the plugin refuses, and the record of calls.</summary>
public sealed class PluginCallTests
{
    /// <summary>
    /// A row holds the method, its arguments and the expected answer, where null marks a method
    /// called for no result. onEvent has two rows because it takes one or two texts.
    /// </summary>
    public static TheoryData<string, object?[], object?> Contract => new()
    {
        { "init", ["1.0.11"], null },
        { "showBannerAd", [1], null },
        { "dismissBannerAd", [], null },
        { "hasInterstitialAd", ["game"], true },
        { "showInterstitialAd", ["game"], null },
        { "hasRewardedVideoAd", ["game"], true },
        { "showRewardedVideoAd", ["game"], null },
        { "logEvent", ["eventShowBanner", false], null },
        { "logEventStatus", ["stuff_turn_on", "1", true], null },
        { "logEventNormal", ["quorvel_lib_ver", "{\"name\":\"tiles_sdk\",\"value\":\"1.0.11\"}", false], null },
        { "reportError", ["ERROR: x"], null },
        { "onEvent", ["game_week_gift_off"], null },
        { "onEvent", ["game_week_gift_off", "week_gift_0"], null },
        { "onEventMap", ["k", "{}"], null },
        { "onEventValue", ["k", "{\"a\":\"b\"}", 3], null },
        { "isBillingInitSuccess", [], true },
        { "launchBillingFlow", ["coins_1"], null },
        { "consumeBillingIapPurchase", ["order_1"], null },
        { "countryLanguageCode", [], "en_US" },
        { "countryCode", [], "US" },
        { "isNetworkAvailable", [], true },
        { "showMediationDebugger", [], null },
        { "ipCountryCode", [], "US" },
        { "vibrateOneShot", [80, 255], null },
        { "vibrateWaveform", ["{\"pattern\":[0,100,50]}", -1], null },
        { "vibrateCancel", [], null },
    };

    [Theory]
    [MemberData(nameof(Contract))]
    public void Each_method_takes_its_arguments_and_answers_its_type_and_the_call_is_kept(string method, object?[] args, object? expected)
    {
        using var p = new PluginWorld();

        // The type of the expected answer picks the generic call, and null falls through to the
        // plain call below. An answer of another type needs its own arm: a row expecting a long
        // would make no call at all and fail with got still null.
        object? got = expected switch
        {
            bool => p.Call<bool>(method, args),
            string => p.Call<string>(method, args),
            _ => null,
        };
        if (expected is null)
            p.Call(method, args);

        Assert.Equal(expected, got);
        var call = p.Plugin.Calls[^1];
        Assert.Equal(method, call.Method);
        Assert.Equal(args, call.Args);
    }

    [Fact]
    public void The_contract_table_covers_every_method_and_its_forms()
    {
        // Forms are compared by name and number of arguments, so onEvent counts as (onEvent, 1)
        // and (onEvent, 2). The sets must be equal, which catches a missing row as well as a row
        // for a method that does not exist.
        var covered = Contract.Select(row => ((string)row[0], ((object?[])row[1]).Length)).ToHashSet();
        covered.Add(("serverTimeMillis", 0)); // its answer moves with the clock; tested on its own
        Assert.Equal(PluginSignature.All.Select(s => (s.Name, s.Parameters.Length)).ToHashSet(), covered);
    }

    [Fact]
    public void Server_time_is_the_world_clock_in_utc_milliseconds()
    {
        using var p = new PluginWorld();
        p.World.WallClock.Set(new DateTime(2024, 3, 1, 12, 0, 0, 250, DateTimeKind.Utc));

        // The 250 milliseconds in the clock must survive, so an answer rounded to whole seconds
        // would fail.
        Assert.Equal(new DateTimeOffset(2024, 3, 1, 12, 0, 0, 250, TimeSpan.Zero).ToUnixTimeMilliseconds(), p.Call<long>("serverTimeMillis"));
    }

    [Fact]
    public void The_network_answer_follows_reachability()
    {
        using var p = new PluginWorld(offline: true);
        Assert.False(p.Call<bool>("isNetworkAvailable"));
        // The same world is asked again after the change, so an answer remembered from the first
        // call would fail.
        p.World.Reachability.Current = NetworkReachability.ReachableViaCarrierDataNetwork;
        Assert.True(p.Call<bool>("isNetworkAvailable"));
    }

    /// <summary>
    /// Rows with kept false fail on the method's name, argument count or types, and nothing is
    /// converted: 1L is no int and the text "true" is no boolean. Rows with kept true fit the
    /// signature but carry a bad value, such as position 3, a number inside a map of texts or a
    /// negative vibration time.
    /// </summary>
    [Theory]
    [InlineData("nope", new object[0], false, "the plugin has no method nope")]
    [InlineData("logEvent", new object[] { "x" }, false, "logEvent takes (String, boolean), got (String)")]
    [InlineData("logEvent", new object[] { "x", "true" }, false, "logEvent takes (String, boolean), got (String, String)")]
    [InlineData("onEvent", new object[0], false, "onEvent takes (String) or (String, String), got no arguments")]
    [InlineData("showBannerAd", new object[] { 1L }, false, "showBannerAd takes (int), got (long)")]
    [InlineData("init", new object?[] { null }, false, "init takes (String), got (null)")]
    [InlineData("countryCode", new object[] { "x" }, false, "countryCode takes no arguments, got (String)")]
    [InlineData("showBannerAd", new object[] { 3 }, true, "showBannerAd takes position 1 (bottom) or 2 (top), got 3")]
    [InlineData("logEventNormal", new object[] { "x", "[\"a\"]", false }, true, "logEventNormal takes its map as a JSON object of texts, got '[\"a\"]'")]
    [InlineData("onEventMap", new object[] { "x", "{\"a\":1}" }, true, "onEventMap takes its map as a JSON object of texts, got '{\"a\":1}'")]
    [InlineData("onEventValue", new object[] { "x", "{", 1 }, true, "onEventValue takes its map as a JSON object of texts, got '{'")]
    [InlineData("vibrateWaveform", new object[] { "[0,100]", -1 }, true, "vibrateWaveform takes {\"pattern\":[milliseconds,...]}, got '[0,100]'")]
    [InlineData("vibrateWaveform", new object[] { "{\"pattern\":[0,-5]}", -1 }, true, "vibrateWaveform takes {\"pattern\":[milliseconds,...]}, got '{\"pattern\":[0,-5]}'")]
    public void A_wrong_call_is_a_bridge_fault_that_says_what_was_wrong(string method, object?[] args, bool kept, string message)
    {
        using var p = new PluginWorld();

        var fault = Assert.Throws<NativeBridgeException>(() => p.Call(method, args));

        Assert.Equal(message, fault.Message);
        // Calls that do not fit a method never reach it; those that do are kept even when their values are wrong.
        Assert.Equal(kept ? 1 : 0, p.Plugin.Calls.Count);
    }

    [Fact]
    public void Methods_set_to_fail_throw_as_a_broken_native_call_and_are_still_kept()
    {
        using var p = new PluginWorld(o => o with { Throws = ["countryCode", "reportError"] });

        // The failing methods are recorded first and then throw. The later checks show that a
        // method not named in Throws still answers, and that the failed reportError wrote no file.
        var fault = Assert.Throws<NativeBridgeException>(() => p.Call<string>("countryCode"));
        Assert.Throws<NativeBridgeException>(() => p.Call("reportError", "ERROR: x"));

        Assert.Equal("countryCode failed: the plugin stand-in is set to fail it", fault.Message);
        Assert.Equal(["countryCode()", "reportError(\"ERROR: x\")"], p.Plugin.Calls.Select(c => c.ToString()));
        Assert.Equal("US", p.Call<string>("ipCountryCode"));
        Assert.False(File.Exists(p.DataFile(PluginAnalytics.ErrorsFile)));
    }

    [Fact]
    public void Answers_come_from_the_options()
    {
        // Each option differs from the answer the Contract table expects by default, so a fixed
        // answer could not pass. The three codes also differ from one another, which catches a
        // mix-up between them.
        using var p = new PluginWorld(o => o with
        {
            CountryCode = "DE", CountryLanguageCode = "de_DE", IpCountryCode = "AT", BillingInitSuccess = false, AdsOn = false,
        });

        Assert.Equal(["DE", "de_DE", "AT"], new[] { p.Call<string>("countryCode"), p.Call<string>("countryLanguageCode"), p.Call<string>("ipCountryCode") });
        Assert.False(p.Call<bool>("isBillingInitSuccess"));
        Assert.False(p.Call<bool>("hasRewardedVideoAd", "game"));
        Assert.False(p.Call<bool>("hasInterstitialAd", "game"));
    }

    [Fact]
    public void The_record_keeps_the_newest_calls_and_reads_as_code()
    {
        using var p = new PluginWorld();
        // 600 calls plus the logEvent make 601, and the record keeps 512. The oldest 89, numbered
        // 0 to 88, drop out, so the first one left is vibrateOneShot(89, 255).
        for (int i = 0; i < 600; i++)
            p.Call("vibrateOneShot", i, 255);
        p.Call("logEvent", "eventShowChaPin", false);

        var calls = p.Plugin.Calls;
        Assert.Equal(512, calls.Count);
        Assert.Equal("vibrateOneShot(89, 255)", calls[0].ToString());
        Assert.Equal("logEvent(\"eventShowChaPin\", false)", calls[^1].ToString());
        // Looking the plugin up through its world gives the same object, so both routes read one
        // record.
        Assert.Same(p.Plugin, NimbraPlugin.Of(p.World));
    }
}
