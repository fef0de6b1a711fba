/*
 * Creates the message types listed in ProtoRegistry by reflection and checks them against the
 * names, routes and JSON bodies expected on the wire. One test walks the registry as a whole, a
 * data-driven one compares chosen requests with their exact body text, and the others look at the
 * login body and at push routes. A host lives for the length of each test because the login body
 * reads run-wide settings.
 */
using System.Reflection;
using OrbitCore;
using ProjectApp.Protocol;
using TestSupport;

namespace Net.Tests;

/// <summary>The message catalogue: records, routes, bound replies and bodies as constructed.</summary>
public sealed class CatalogueTests : IDisposable
{
    // A login body takes the run's application id.
    private readonly EngineTestHost _host = new("net-tests");

    /// <summary>
    /// xUnit builds a new instance of the class for each test case and disposes it afterwards, so
    /// hosts are not shared between cases.
    /// </summary>
    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_catalogue_holds_26_requests_27_replies_and_8_pushes_each_named_like_its_type()
    {
        // The totals are fixed numbers, so adding or removing a message type means changing them
        // here together with the registry.
        Assert.Equal(26, ProtoRegistry.Requests.Length);
        Assert.Equal(27, ProtoRegistry.Replies.Length);
        Assert.Equal(8, ProtoRegistry.Pushes.Length);
        foreach (var t in ProtoRegistry.Requests)
        {
            // CreateInstance needs a public parameterless constructor; a message type without one
            // throws here.
            var r = (BaseC2SJsonProto)Activator.CreateInstance(t)!;
            Assert.Equal(t.Name, r.type);
            Assert.True(r.route is null || r.route.StartsWith("conn.handler.") || r.route.StartsWith("user.handler."), t.Name);
            // The reply is bound by its name as a string, which the compiler cannot check, so a
            // misspelt or unregistered reply shows up here.
            if (r.bind_s2c_type is not null) Assert.Contains(ProtoRegistry.Replies, x => x.Name == r.bind_s2c_type);
        }
        foreach (var t in ProtoRegistry.Replies.Concat(ProtoRegistry.Pushes))
        {
            Assert.Equal(t.Name, ((BaseS2CJsonProto)Activator.CreateInstance(t)!).type);
            // GetField finds fields but not properties, so turning "data" into a property would
            // fail this check.
            Assert.NotNull(t.GetField("data", BindingFlags.Public | BindingFlags.Instance));
        }
        Assert.All(ProtoRegistry.PushRoutes, p => Assert.StartsWith("NOTIFY_UPDATE_", p.Route));
        // Two pushes sharing a route would merge in Distinct and bring the count below eight.
        Assert.Equal(8, ProtoRegistry.PushRoutes.Select(p => p.Route).Distinct().Count());
    }

    /// <summary>
    /// Each row holds the type, its route, its bound reply and the exact body. Bodies are compared
    /// as text, so member order and written-out nulls matter. Requests sharing the route
    /// user.handler.logicInvoke are told apart by "protocol" in the body, and C2S_timer_add shows
    /// that a request may have no route.
    /// </summary>
    public static TheoryData<Type, string?, string?, string> Bodies => new()
    {
        { typeof(C2S_goodsList), "user.handler.goodsList", "S2C_goodsList", "{\"types\":[\"exchange\",\"iap\",\"subscribe\"]}" },
        { typeof(C2S_getMainInfo), "user.handler.logicInvoke", "S2C_getMainInfo", "{\"protocol\":\"getMainInfo\"}" },
        { typeof(C2S_updateTask), "user.handler.logicInvoke", "S2C_updateTask", "{\"id\":0,\"status\":0,\"schedule\":null,\"protocol\":\"updateTask\"}" },
        { typeof(C2S_preferences), "user.handler.updatePref", "S2C_preferences", "{\"inc\":{},\"set\":{}}" },
        { typeof(C2S_subscribeNotifyAck), "user.handler.subscribeNotifyAck", null, "{\"id\":0}" },
        { typeof(C2S_timer_add), null, "S2C_timer_add", "{\"id\":null,\"timeout\":0,\"data\":{\"tag\":null,\"data\":null}}" },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Requests_as_constructed_carry_their_route_reply_and_body(Type type, string? route, string? reply, string body)
    {
        var request = (BaseC2SJsonProto)Activator.CreateInstance(type)!;
        Assert.Equal(route, request.route);
        Assert.Equal(reply, request.bind_s2c_type);
        Assert.Equal(body, request.send_json);
    }

    [Fact]
    public void The_login_body_has_its_defaults_and_a_device_with_two_empty_plugins()
    {
        // The setting is static and has to be in place before the login body is built on the next
        // line.
        ChannelSettings.AppId = "com.example.app";
        var json = SerializeUtil.ParseJObject(new C2S_reg_login().send_json);
        Assert.Equal("com.example.app", (string?)json["pgname"]);
        Assert.Equal(1, (int)json["pgvercode"]!);
        Assert.Equal("1.0.0", (string?)json["pgverstring"]);
        Assert.Equal("0", (string?)json["pg_setting_version"]);
        // Two null entries keep the array at length two; an empty array or a missing member would
        // not match.
        Assert.Equal("[null,null]", json["device"]!["network_plugin"]!.ToJsonString());
        Assert.Equal("", (string?)json["device"]!["os"]);
        Assert.StartsWith("vexa", (string?)json["ids"]!["device_id"]);
        Assert.Equal("1", (string?)json["ids"]!["adjust_id"]);
    }

    [Fact]
    public void Pushes_carry_their_route_and_the_login_count_stays_out_of_the_JSON()
    {
        Assert.Equal("NOTIFY_UPDATE_USER_ACCT", new S2C_InvokeUpdateCoin().route);
        Assert.Equal("NOTIFY_UPDATE_USER_INFO", new S2C_InvokeInfo().route);
        var login = new S2C_reg_login { sequenceNumber = 4 };
        // The count was set to 4, not left at zero, so its absence cannot come from a serializer
        // that skips default values.
        Assert.DoesNotContain("sequenceNumber", SerializeUtil.ToJson(login));
    }
}
