/*
 * Feeds JSON text to PluginFile.Parse through a small helper and checks either the PluginOptions
 * that come out or the exact FormatException message. PluginFile.Read gets the same checks on real
 * paths in a temporary folder, where the message also names the path. Options are compared field
 * by field or through the one-line text of PluginOptionsText.Describe. Timelines are also checked
 * on their own by parsing and formatting them again. The tests share no state.
 */
using System.Text;
using Tiles.Platform;
using Tiles.Sdk.StandIn;

namespace Tiles.Tests.Sdk.StandIn;

/// <summary>The plugin file and the switch timeline text: what they set, and one clear message for each way they can be wrong.</summary>
public sealed class PluginFileTests
{
    /// <summary>
    /// PluginFile.Parse takes bytes, so the text is encoded as UTF-8 here; the positions in its "is
    /// not JSON" messages count those bytes from 1.
    /// </summary>
    private static PluginOptions Parse(string json) => PluginFile.Parse(Encoding.UTF8.GetBytes(json));

    [Fact]
    public void A_full_file_sets_everything_and_keeps_the_billing_lists_as_compact_json()
    {
        var o = Parse("""
            {
              "switch": "1.5:off,8:on", "invite": "ABC", "ads": false, "adSeconds": 0.5, "initFailure": "timeout",
              "countryCode": "DE", "countryLanguageCode": "de_DE", "ipCountryCode": "AT", "billingInitSuccess": false,
              "iapItemDetails": [ { "id": "coins", "type": "inapp", "price": "$1", "originalPrice": "$2" } ],
              "iapUnconsumedItems": [ { "id": "coins", "orderId": "o1" } ],
              "subscriptionItemDetails": [],
              "subscriptions": [ { "id": "vip", "expireTime": 5 }, { "id": "vip", "expireTime": 9 } ],
              "throws": [ "countryCode", "onEvent" ]
            }
            """);

        // "off" reads as false and "on" as true, with the seconds in front kept as a float, so
        // "1.5:off" becomes (1.5, false).
        Assert.Equal([new SwitchChange(1.5f, false), new SwitchChange(8, true)], o.Switch);
        Assert.Equal(("ABC", false, 0.5f, "timeout"), (o.InviteCode, o.AdsOn, o.AdSeconds, o.InitFailure));
        Assert.Equal(("DE", "de_DE", "AT", false), (o.CountryCode, o.CountryLanguageCode, o.IpCountryCode, o.BillingInitSuccess));
        // The lists are held as JSON strings, so the comparison is by character: spaces from the
        // file are gone, while key order and the "$" stay as written.
        Assert.Equal("[{\"id\":\"coins\",\"type\":\"inapp\",\"price\":\"$1\",\"originalPrice\":\"$2\"}]", o.IapItemDetails);
        Assert.Equal("[{\"id\":\"coins\",\"orderId\":\"o1\"}]", o.IapUnconsumedItems);
        Assert.Equal("[]", o.SubscriptionItemDetails);
        // Two entries with the same id are both kept, in file order; merging them by id would
        // break this.
        Assert.Equal("[{\"id\":\"vip\",\"expireTime\":5},{\"id\":\"vip\",\"expireTime\":9}]", o.Subscriptions);
        Assert.Equal(["countryCode", "onEvent"], o.Throws);
    }

    /// <summary>
    /// The second row shows that "cash": true ends up as the timeline "0:on". In the third, an
    /// empty subscriptions list still counts as given, so it is described as "lists subscriptions"
    /// and not "lists none". The invite code is described by its first two letters only.
    /// </summary>
    [Theory]
    [InlineData("{}", "switch 0:off; invite te***; ads on, 5 s; init succeeds; countries US en_US US; billing init succeeds; lists none; failing none")]
    [InlineData("{\"cash\": true}", "switch 0:on; invite te***; ads on, 5 s; init succeeds; countries US en_US US; billing init succeeds; lists none; failing none")]
    [InlineData("{\"switch\": \"0:on,2.25:off\", \"subscriptions\": [], \"throws\": [\"init\"]}",
        "switch 0:on,2.25:off; invite te***; ads on, 5 s; init succeeds; countries US en_US US; billing init succeeds; lists subscriptions; failing init")]
    public void Keys_left_out_keep_their_defaults(string json, string described)
    {
        Assert.Equal(described, PluginOptionsText.Describe(Parse(json)));
    }

    /// <summary>
    /// Byte 14 in the second row is the closing brace after the stray comma. The 601 and -1 rows
    /// sit just outside the range 0 to 600. For a bad list entry the message quotes that entry as
    /// it stands in the file, spaces included, after the shape that was expected.
    /// </summary>
    [Theory]
    [InlineData("", "is not JSON (line 1, byte 1)")]
    [InlineData("{\"ads\": true,}", "is not JSON (line 1, byte 14)")]
    [InlineData("[]", "must hold a JSON object of settings")]
    [InlineData("{\"adSecs\": 1}", "has an unknown key 'adSecs'; the keys are switch, cash, invite, ads, adSeconds, initFailure, countryCode, countryLanguageCode, ipCountryCode, billingInitSuccess, iapItemDetails, iapUnconsumedItems, subscriptionItemDetails, subscriptions, throws")]
    [InlineData("{\"ads\": true, \"ads\": false}", "sets 'ads' twice")]
    [InlineData("{\"cash\": true, \"switch\": \"1:off\"}", "sets both 'cash' and 'switch'; 'cash' is a switch at 0 s, keep one")]
    [InlineData("{\"ads\": \"on\"}", "needs true or false for 'ads', got \"on\"")]
    [InlineData("{\"adSeconds\": 601}", "needs seconds from 0 to 600 for 'adSeconds', got 601")]
    [InlineData("{\"adSeconds\": -1}", "needs seconds from 0 to 600 for 'adSeconds', got -1")]
    [InlineData("{\"invite\": \"\"}", "needs a text that is not empty for 'invite', got \"\"")]
    [InlineData("{\"countryCode\": 49}", "needs a text for 'countryCode', got 49")]
    [InlineData("{\"switch\": \"8:on,1:off\"}", "has a 'switch' that needs its times in order, got 1 after 8")]
    [InlineData("{\"switch\": [1]}", "needs a text for 'switch', got [1]")]
    [InlineData("{\"throws\": [\"explode\"]}", "names 'explode' in 'throws', which is no method of the plugin")]
    [InlineData("{\"subscriptions\": [{\"id\": \"vip\", \"expireTime\": 1.5}]}", "needs a list of {id: text, expireTime: whole number} for 'subscriptions', got {\"id\": \"vip\", \"expireTime\": 1.5}")]
    [InlineData("{\"iapUnconsumedItems\": [{\"id\": \"a\", \"orderId\": \"b\", \"extra\": \"c\"}]}", "needs a list of {id: text, orderId: text} for 'iapUnconsumedItems', got {\"id\": \"a\", \"orderId\": \"b\", \"extra\": \"c\"}")]
    [InlineData("{\"iapItemDetails\": {}}", "needs a list of {id: text, type: text, price: text, originalPrice: text} for 'iapItemDetails', got {}")]
    public void A_bad_file_is_refused_with_what_is_wrong(string json, string message)
    {
        // Assert.Throws accepts exactly FormatException, not a derived type, and the whole message
        // is compared, so any change of wording has to be made in the rows too.
        Assert.Equal(message, Assert.Throws<FormatException>(() => Parse(json)).Message);
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_named_with_the_reason()
    {
        string folder = Directory.CreateTempSubdirectory("tiles-plugin-").FullName;
        try
        {
            Assert.Equal($"the plugin file {folder}/none.json cannot be read (no such file)",
                Assert.Throws<FormatException>(() => PluginFile.Read(Path.Combine(folder, "none.json"))).Message);
            // The folder exists, so this must be told apart from the missing file above and get
            // its own reason.
            Assert.Equal($"the plugin file {folder} cannot be read (it is a folder)",
                Assert.Throws<FormatException>(() => PluginFile.Read(folder)).Message);
            File.WriteAllText(Path.Combine(folder, "bad.json"), "{\"ads\": 1}");
            // Read puts the path in front of the same words that Parse uses for a wrong value.
            Assert.Equal($"the plugin file {folder}/bad.json needs true or false for 'ads', got 1",
                Assert.Throws<FormatException>(() => PluginFile.Read(Path.Combine(folder, "bad.json"))).Message);
        }
        finally
        {
            // In the finally block, so the folder goes even when an assertion fails; recursive
            // because bad.json is still in it.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Two changes at the same time are allowed and keep their written order, as in "0:on,0:off";
    /// only a time smaller than the one before is refused. The 600 s limit of adSeconds does not
    /// apply here, since 3600 is accepted.
    /// </summary>
    [Theory]
    [InlineData("0:off", "0:off")]
    [InlineData("1.5:off,8:on", "1.5:off,8:on")]
    [InlineData("0:on,0:off,3600:on", "0:on,0:off,3600:on")]
    public void Timelines_read_in_time_order(string text, string formatted)
    {
        Assert.Equal(formatted, SwitchTimelineText.Format(SwitchTimelineText.Parse(text)));
    }
}
