/*
 * Follows plugin messages from the bridge through the receiver object to the listeners. Send posts
 * one message by method name and steps a frame, in which the receiver updates the static
 * clientData and calls the listener registered through the SDK. A notice that finds no client
 * listener leaves a mark in clientData, and setClientListener replays the marked ones. Because of
 * that, whether a test registers its listener before or after sending decides what it examines.
 */
using NimbraNS;

namespace Tiles.Tests.Sdk;

/// <summary>The plugin's messages as the receiver object takes them from the bridge.</summary>
public sealed class NimbraMessageTests : IDisposable
{
    private readonly FakePluginWorld _w = new();
    private readonly NimbraSDK _sdk = NimbraSDK.getInstance();
    private readonly RecordingClientListener _client = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The text is compared with "true" without regard to case; everything else here, even "1" and
    /// the empty text, means off.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData("True", true)]
    [InlineData("1", false)]
    [InlineData("false", false)]
    [InlineData("", false)]
    public void Only_true_in_any_case_turns_the_switch_on_and_every_notice_is_sent_on_as_important(string text, bool on)
    {
        _sdk.setClientListener(_client);

        _w.Send("onStuffTurnChanged", text);

        Assert.Equal(["stuffTurn:" + on], _client.Heard);
        Assert.Equal(on, NimbraCallbackManager.clientData.stuffTurn);
        // The listener was registered first, so the notice was delivered directly and no replay is
        // owed.
        Assert.False(NimbraCallbackManager.clientData.needCallStuffTurn);
        // The switch goes back to the plugin as "1" or "0"; the last argument, true, is the
        // important flag.
        Assert.Equal(["stuff_turn_on," + (on ? "1" : "0") + ",true"], _w.Plugin.Of("logEventStatus"));
        Assert.Contains("[NimbraCallbackManager]  onStuffTurnChanged..." + text, _w.Log);
    }

    [Fact]
    public void An_invite_code_before_the_client_listener_is_cached_and_delivered_when_it_registers()
    {
        _w.Send("onInviteCode", "abc");
        // With no listener to call, the value is stored and the mark records that a delivery is
        // still owed.
        Assert.True(NimbraCallbackManager.clientData.needCallInviteCode);

        _sdk.setClientListener(_client);

        Assert.Equal(["invite:abc"], _client.Heard);
        Assert.Equal("abc", NimbraCallbackManager.clientData.inviteCode);
        // A replay does not clear the mark; only a notice that arrives while a listener is set
        // does.
        Assert.True(NimbraCallbackManager.clientData.needCallInviteCode);
    }

    [Fact]
    public void A_late_client_listener_hears_every_pending_notice_in_a_fixed_order_and_the_marks_stay()
    {
        // Sent in an order unlike the expected one, so the replay can only match if it follows its
        // own fixed sequence and not the order of arrival.
        _w.Send("onBillingSubscribeUpdated", """[{"id":"s","expireTime":7}]""");
        _w.Send("onBillingIapUnconsumedItemUpdated", """[{"id":"p","orderId":"o1"}]""");
        _w.Send("onInviteCode", "code");
        _w.Send("onBillingSubscribeItemDetails", """[{"id":"s"}]""");
        _w.Send("onBillingIapItemDetails", """[{"id":"p"}]""");
        _w.Send("onStuffTurnChanged", "true");

        _sdk.setClientListener(_client);
        var again = new RecordingClientListener();
        // Since the marks outlive a replay, a second listener gets the whole sequence again, not
        // just what is new.
        _sdk.setClientListener(again);

        string[] order = ["stuffTurn:True", "invite:code", "iapItems:p", "unconsumed:o1", "subItems:s", "subOrders:7"];
        Assert.Equal(order, _client.Heard);
        Assert.Equal(order, again.Heard);
        var data = NimbraCallbackManager.clientData;
        Assert.True(data.needCallStuffTurn && data.needCallInviteCode && data.iapItemDetailsListNeedInitCall
            && data.iapUnconsumedIapItemsNeedInitCall && data.subItemDetailsListNeedInitCall && data.subSubscriptionItemsNeedInitCall);
    }

    [Fact]
    public void Notices_with_a_listener_clear_their_mark_and_nothing_is_replayed()
    {
        _sdk.setClientListener(_client);
        _w.Send("onInviteCode", "a");
        _w.Send("onBillingIapItemDetails", """[{"id":"p"}]""");

        // A replacement listener triggers the replay check once more; with the marks cleared, the
        // first listener's two notices are not repeated.
        _sdk.setClientListener(new RecordingClientListener());

        Assert.False(NimbraCallbackManager.clientData.needCallInviteCode);
        Assert.False(NimbraCallbackManager.clientData.iapItemDetailsListNeedInitCall);
        Assert.Equal(["invite:a", "iapItems:p"], _client.Heard);
    }

    [Fact]
    public void Billing_records_are_read_by_field_name_in_any_order_with_missing_fields_left_empty()
    {
        // The first record has its fields out of order and one unknown field, which is skipped.
        // The second has only an id, and its missing texts must come out as "" and not null.
        _w.Send("onBillingIapItemDetails", """[{"price":"$1","extra":3,"id":"gem","originalPrice":"$2","type":"inapp"},{"id":"bare"}]""");
        // This expiry is larger than an int can hold, so it also checks that the field is read as
        // a long.
        _w.Send("onBillingSubscribeUpdated", """[{"expireTime":1700000000000,"id":"vip"}]""");

        var items = NimbraCallbackManager.getIapProductList();
        Assert.Equal(("gem", "inapp", "$1", "$2"), (items[0].id, items[0].type, items[0].price, items[0].originalPrice));
        Assert.Equal(("bare", "", ""), (items[1].id, items[1].type, items[1].price));
        Assert.Equal(1700000000000L, Assert.Single(NimbraCallbackManager.getSubscriptionOrderList()).expireTime);
        Assert.Contains("[NimbraCallbackManager]  onBillingIapItemDetails...", _w.Log);
    }

    /// <summary>
    /// In turn: no JSON at all, an object instead of an array, a number where the id must be text,
    /// an array element that is not an object, and empty text.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"id":"p"}""")]
    [InlineData("""[{"id":5}]""")]
    [InlineData("""["p"]""")]
    [InlineData("")]
    public void A_billing_payload_that_does_not_parse_keeps_the_list_and_mark_and_tells_no_one(string payload)
    {
        // Sent before the listener registers, so the mark is set and survives the replay. Heard is
        // then cleared, so that whatever it holds at the end could only come from the bad payload.
        _w.Send("onBillingIapItemDetails", """[{"id":"kept"}]""");
        _sdk.setClientListener(_client);
        _client.Heard.Clear();

        _w.Send("onBillingIapItemDetails", payload);

        Assert.Equal("kept", Assert.Single(NimbraCallbackManager.getIapProductList()).id);
        // A good payload would have cleared the mark now that a listener is set; still finding it
        // set shows that the handler stopped before that step.
        Assert.True(NimbraCallbackManager.clientData.iapItemDetailsListNeedInitCall);
        Assert.Empty(_client.Heard);
        Assert.Contains(_w.Log, l => l.StartsWith("[NimbraCallbackManager]  onBillingIapItemDetails Deserialize error ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_subscription_expiry_that_is_not_a_whole_number_is_a_bad_payload()
    {
        _w.Send("onBillingSubscribeUpdated", """[{"id":"vip","expireTime":"soon"}]""");
        // A fraction is refused like the word above, not rounded or cut to 1.
        _w.Send("onBillingSubscribeUpdated", """[{"id":"vip","expireTime":1.5}]""");

        Assert.Empty(NimbraCallbackManager.getSubscriptionOrderList());
        Assert.Equal(2, _w.Log.Count(l => l.Contains("onBillingSubscribeUpdated Deserialize error ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("timeout")]
    [InlineData("")]
    public void A_failed_start_reaches_the_failure_delegate_with_code_100_and_the_text(string text)
    {
        InitFailedResult? failed = null;
        // The success delegate fails the test if it is called, so a failure message must reach the
        // second delegate alone.
        _sdk.init(_ => Assert.Fail("not a success"), r => failed = r);

        _w.Send("onPluginInitFailed", text);

        // The message brings only text; the code 100 is added on this side, and an empty text is
        // passed on as it is.
        Assert.Equal((100, text), (failed!.code, failed.message));
    }

    [Fact]
    public void A_start_result_without_delegates_and_an_unknown_message_are_dropped()
    {
        // No init call was made, so there are no delegates to tell; the message must pass without
        // an exception.
        _w.Send("onPluginInitSuccess", "");
        _w.Send("onSomethingNew", "x");

        Assert.Contains("[NimbraCallbackManager]  unknown message onSomethingNew dropped", _w.Log);
    }

    /// <summary>
    /// One object serves all three ad interfaces and notes the method that was called, so a notice
    /// passed to the wrong method shows up by name.
    /// </summary>
    private sealed class AdListener : NimbraBannerAdListener, NimbraInterstitialAdListener, NimbraRewardedVideoAdListener
    {
        public List<string> Heard { get; } = new();
        public void onBannerShow(string gameEntry) => Heard.Add("onBannerShow:" + gameEntry);
        public void onBannerClicked(string gameEntry) => Heard.Add("onBannerClicked:" + gameEntry);
        public void onBannerClose(string gameEntry) => Heard.Add("onBannerClose:" + gameEntry);
        public void onInterstitialAdShow(string gameEntry) => Heard.Add("onInterstitialAdShow:" + gameEntry);
        public void onInterstitialAdClicked(string gameEntry) => Heard.Add("onInterstitialAdClicked:" + gameEntry);
        public void onInterstitialAdClose(string gameEntry) => Heard.Add("onInterstitialAdClose:" + gameEntry);
        public void onRewardedVideoAdPlayStart(string gameEntry) => Heard.Add("onRewardedVideoAdPlayStart:" + gameEntry);
        public void onRewardedVideoAdClosed(string gameEntry) => Heard.Add("onRewardedVideoAdClosed:" + gameEntry);
        public void onRewardedVideoAdPlayClicked(string gameEntry) => Heard.Add("onRewardedVideoAdPlayClicked:" + gameEntry);
        public void onReward(string gameEntry) => Heard.Add("onReward:" + gameEntry);
    }

    public static TheoryData<string> AdNotices =>
    [
        "onBannerShow", "onBannerClicked", "onBannerClose",
        "onInterstitialAdShow", "onInterstitialAdClicked", "onInterstitialAdClose",
        "onRewardedVideoAdPlayStart", "onRewardedVideoAdPlayClicked", "onReward", "onRewardedVideoAdClosed",
    ];

    [Theory]
    [MemberData(nameof(AdNotices))]
    public void Ad_notices_reach_the_listener_of_their_kind_with_the_entry_and_are_dropped_without_one(string notice)
    {
        // Nobody is listening yet. Ad notices are not kept for later, so "before" must be missing
        // from what the listener hears.
        _w.Send(notice, "before");
        var listener = new AdListener();
        _sdk.setBannerAdListener(listener);
        _sdk.setInterstitialAdListener(listener);
        _sdk.setRewardedVideoAdListener(listener);

        _w.Send(notice, "menu");

        Assert.Equal([notice + ":menu"], listener.Heard);
    }

    /// <summary>
    /// Throws only on the switch notice, so a following message of another kind can show whether
    /// delivery goes on.
    /// </summary>
    private sealed class FailingClient : NimbraClientListener
    {
        public void onStuffTurnChanged(bool isOpen) => throw new InvalidOperationException("screen broke");
        public void onInviteCode(string inviteCode) { }
        public void onBillingIapItemDetails(List<BillingItemDetails> items) { }
        public void onBillingIapUnconsumedItemUpdated(List<BillingIapUnconsumedItem> items) { }
        public void onBillingSubscribeItemDetails(List<BillingItemDetails> items) { }
        public void onBillingSubscribeUpdated(List<BillingSubscriptionItem> items) { }
    }

    [Fact]
    public void A_listener_that_fails_is_logged_as_an_exception_and_the_next_message_still_arrives()
    {
        _sdk.setClientListener(new FailingClient());
        // Both messages are queued before a single step, so the second has to survive the first
        // one's exception within the same frame.
        _w.World.Bridge.SendMessage(NimbraCallbackManager.ObjectName, "onStuffTurnChanged", "true");
        _w.World.Bridge.SendMessage(NimbraCallbackManager.ObjectName, "onInviteCode", "next");

        _w.World.Step(Tiles.Platform.World.FixedFrame);

        Assert.Contains("InvalidOperationException: screen broke", _w.Log);
        Assert.Equal("next", NimbraCallbackManager.clientData.inviteCode);
        // The exception is logged, and the log feeds the error report, so the plugin hears of a
        // listener's failure too.
        Assert.Contains(_w.Plugin.Calls, c => c.StartsWith("reportError(EXCEPTION: InvalidOperationException: screen broke\n", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_receiver_removes_itself_with_a_warning_and_the_first_keeps_receiving()
    {
        var first = NimbraCallbackManager.instance;

        // The SDK field has already put up the first receiver; this call adds a second one under
        // the same setup.
        NimbraBase.initCallbackManager();
        _w.World.Step(Tiles.Platform.World.FixedFrame);

        Assert.Same(first, NimbraCallbackManager.instance);
        Assert.Contains("warning: a second NimbraCallbackManager was found in the scene; remove it", _w.Log);
        _w.Send("onInviteCode", "once");
        // Two live receivers would each write this line for the one message, so a single line
        // shows that only the first handled it.
        Assert.Single(_w.Log, l => l.EndsWith("onInviteCode...on***", StringComparison.Ordinal));
    }
}
