/*
 * Pins the exact calls that the wrapper classes make on the plugin class, and what they make of
 * its answers. An operation runs against the fake plugin, whose recorded "method(arguments)" texts
 * are compared whole, so a changed name, order or JSON form fails the test. The subscription tests
 * go the other way: a message fills the order list first, and the billing helper is then asked
 * about it.
 */
using NimbraNS;

namespace Tiles.Tests.Sdk;

/// <summary>What the wrapper sends to the plugin class: method names, argument order and the JSON texts.</summary>
public sealed class NimbraCallTests : IDisposable
{
    private readonly FakePluginWorld _w = new();
    /// <summary>
    /// Initializers run in textual order, so the world with its fake plugin exists before the
    /// wrapper is asked for.
    /// </summary>
    private readonly NimbraSDK _sdk = NimbraSDK.getInstance();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void Starting_sends_the_wrapper_version_then_reports_both_versions_as_plain_events()
    {
        _sdk.init(_ => { }, _ => { });

        var calls = _w.Plugin.Calls;
        Assert.Equal(3, calls.Count);
        Assert.Equal("init(1.0.11)", calls[0]);
        Assert.Equal("""logEventNormal(quorvel_lib_ver,{"name":"tiles_sdk","value":"1.0.11"},false)""", calls[1]);
        // The engine version depends on where the tests run, so any text that is not empty is
        // accepted.
        Assert.Matches("""^logEventNormal\(quorvel_lib_ver,\{"name":"tiles_engine","value":"[^"]+"\},false\)$""", calls[2]);
        Assert.Equal(["[NimbraAndroid ] _init -1", "[NimbraAndroid ] _init -2", "[NimbraAndroid ] _init -3"], _w.Log.Where(l => l.Contains("_init")));
    }

    /// <summary>
    /// Expected call beside the operation that makes it. Maps keep the order in which keys were
    /// added (z before a), only the quote is escaped, and é, ü and the angle brackets go out
    /// unchanged. Some arguments do not travel: reportError sends its message but not the title.
    /// </summary>
    public static TheoryData<string, Action<NimbraSDK>> Calls => new()
    {
        { """vibrateWaveform({"pattern":[0,100,50]},-1)""", s => s.vibrateWaveform([0, 100, 50], -1) },
        { """vibrateWaveform({"pattern":[]},2)""", s => s.vibrateWaveform([], 2) },
        { "vibrateOneShot(30,255)", s => s.vibrateOneShot(30, 255) },
        { """onEventMap(e,{"z":"1","a":"x\"y","é":"ü <b>"})""", s => s.onEventKMap("e", new() { ["z"] = "1", ["a"] = "x\"y", ["é"] = "ü <b>" }) },
        { "onEventValue(e,{},7)", s => s.onEventKMapValue("e", new(), 7) },
        { """logEventNormal(n,{"k":"v"},true)""", s => s.logEventNormal("n", new() { ["k"] = "v" }, true) },
        { "reportError(the message)", s => s.reportError("the message", "the title") },
        { "showBannerAd(2)", s => s.showBannerAd(BannerADPosition.topCenter) },
        { "onEvent(k)", s => s.onEventK("k") },
        { "onEvent(k,v)", s => s.onEventKV("k", "v") },
        { "launchBillingFlow(gem)", s => NimbraBillingUtils.getInstance().launchBillingFlow("gem") },
        { "consumeBillingIapPurchase(o1)", s => NimbraBillingUtils.getInstance().consumeBillingIapPurchase("o1") },
        { "logEvent(stuff_homepage,true)", s => NimbraSDKUtils.getInstance().stuffHomePageImpression() },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void Each_operation_makes_its_one_call(string expected, Action<NimbraSDK> operation)
    {
        operation(_sdk);

        Assert.Equal([expected], _w.Plugin.Calls);
    }

    [Fact]
    public void A_failing_call_reaches_the_caller_and_an_answer_of_the_wrong_type_is_a_fault()
    {
        _w.Plugin.Failing.Add("showRewardedVideoAd");
        // An int where the caller expects text; the mismatch must surface as the same exception
        // type as a failed call.
        _w.Plugin.Answers["countryCode"] = 5;

        Assert.Throws<Tiles.Platform.NativeBridgeException>(() => _sdk.showRewardedVideoAd("game"));
        Assert.Throws<Tiles.Platform.NativeBridgeException>(() => _sdk.countryCode());
    }

    /// <summary>
    /// Orders, expected expiry, and whether it is subscribed at server time 8. The largest
    /// expireTime of the product counts, wherever it stands; without an order the expiry is -1. The
    /// end itself is already outside: 9 is subscribed at 8, but 8 is not.
    /// </summary>
    public static TheoryData<string, long, bool> Expiries => new()
    {
        { """[{"id":"vip","expireTime":5},{"id":"vip","expireTime":9},{"id":"other","expireTime":50}]""", 9, true },
        { """[{"id":"vip","expireTime":9},{"id":"vip","expireTime":5}]""", 9, true },
        { """[{"id":"other","expireTime":9}]""", -1, false },
        { "[]", -1, false },
        { """[{"id":"vip","expireTime":8}]""", 8, false },
    };

    [Theory]
    [MemberData(nameof(Expiries))]
    public void A_subscription_runs_to_its_latest_order_compared_with_the_server_time(string orders, long expiry, bool subscribed)
    {
        _w.Plugin.Answers["serverTimeMillis"] = 8L;
        _w.Send("onBillingSubscribeUpdated", orders);
        var billing = NimbraBillingUtils.getInstance();

        Assert.Equal(expiry, billing.subsExpireTime("vip"));
        Assert.Equal(subscribed, billing.subsIsSubscribed("vip"));
    }

    [Fact]
    public void Of_orders_that_end_together_the_earlier_one_is_taken()
    {
        _w.Send("onBillingSubscribeUpdated", """[{"id":"vip","expireTime":9},{"id":"vip","expireTime":9}]""");

        // Both orders hold equal values, so only a check by reference can tell which one was
        // taken.
        Assert.Same(NimbraCallbackManager.getSubscriptionOrderList()[0], NimbraBillingUtils.getInstance().getSubsOrderByProductId("vip"));
    }
}
