/*
 * Pins the numeric ids of the message tables and checks the registry that reads them.
 * MsgIdRegistry turns a table into name and value entries, looks up ids by group and name, finds
 * names by id, and dispatches a message on the dispatcher belonging to its table. Most tests are
 * pure lookups and need no host; only the dispatch test builds one, because its listeners live on
 * running dispatchers. Ids are written as literals, so a renumbered constant fails here.
 */
using System.Reflection;
using OrbitCore;

namespace Framework.Tests;

public sealed class MsgIdTests
{
    /// <summary>
    /// Names are mostly given by nameof, so renaming a constant breaks the build, whereas changing
    /// its value breaks the test. The lookup uses the table's type name as the group.
    /// </summary>
    public static TheoryData<Type, string, uint> Values => new()
    {
        { typeof(AppMsg), nameof(AppMsg.UpdateCheckStart), 1 },
        { typeof(AppMsg), nameof(AppMsg.ApplicationQuit), 2 },
        { typeof(AppMsg), nameof(AppMsg.LocalConfigsLoaded), 10 },
        { typeof(AppMsg), nameof(AppMsg.ConfigsLoaded), 11 },
        { typeof(AppMsg), nameof(AppMsg.ConfigParseError), 12 },
        { typeof(AppMsg), nameof(AppMsg.ManagersStarted), 13 },
        { typeof(AppMsg), nameof(AppMsg.OpenLoadingUI), 14 },
        { typeof(AppMsg), nameof(AppMsg.ShowToast), 24 },
        { typeof(AppMsg), nameof(AppMsg.NetUnavailableAtConnect), 32 },
        { typeof(AppMsg), nameof(AppMsg.NetStateChanged), 40 },
        { typeof(AppMsg), nameof(AppMsg.UIHidden), 45 },
        { typeof(AppMsg), nameof(AppMsg.HomeKey), 54 },
        { typeof(AppMsg), nameof(AppMsg.SceneInputChanged), 58 },
        { typeof(MainThreadMsg), nameof(MainThreadMsg.FocusGained), 1 },
        { typeof(MainThreadMsg), nameof(MainThreadMsg.ApplicationResumed), 2 },
        { typeof(ChannelRawMsg), nameof(ChannelRawMsg.ReportError), 1 },
        { typeof(ChannelRawMsg), nameof(ChannelRawMsg.OnNetworkLost), 7 },
        { typeof(ChannelRawMsg), nameof(ChannelRawMsg.OnBillingIapPurchased), 26 },
        { typeof(ChannelMsg), nameof(ChannelMsg.BaseId), 10000 },
        { typeof(ChannelMsg), nameof(ChannelMsg.OnLoginBindToken), 10001 },
        { typeof(ChannelMsg), nameof(ChannelMsg.OnBillingIapPurchased), 10004 },
        { typeof(CtrlMsg), "Spare10001", 10001 },
        { typeof(CtrlMsg), nameof(CtrlMsg.AdFinished), 1 },
        { typeof(CtrlMsg), nameof(CtrlMsg.OfflineLogin), 14 },
        { typeof(CtrlMsg), nameof(CtrlMsg.WeakNetworkCheck), 16 },
        { typeof(CtrlMsg), nameof(CtrlMsg.InfoSwitchChanged), 28 },
        { typeof(CtrlMsg), nameof(CtrlMsg.NewDay), 190001 },
        { typeof(CtrlMsg), nameof(CtrlMsg.CoinUpdated), 190024 },
        { typeof(CtrlMsg), nameof(CtrlMsg.ExchangePopup), 195007 },
        { typeof(UICtrlMsg), nameof(UICtrlMsg.OpenPrivacyPolicyUI), 12001 },
        { typeof(UICtrlMsg), nameof(UICtrlMsg.PrivacyPolicyAgreed), 12005 },
        { typeof(UICtrlMsg), nameof(UICtrlMsg.ShowUpdateDialog), 1 },
        { typeof(UICtrlMsg), nameof(UICtrlMsg.OpenWeakNetworkUI), 4 },
        { typeof(UICtrlMsg), nameof(UICtrlMsg.SuppressReconnectUI), 11002 },
        { typeof(UICtrlMsg), nameof(UICtrlMsg.OpenReconnectUI), 10005 },
        { typeof(UICtrlMsg), nameof(UICtrlMsg.CloseWaterMaskUI), 10054 },
        { typeof(ModelMsg), nameof(ModelMsg.DiamondsChanged), 10000 },
        { typeof(ModelMsg), nameof(ModelMsg.BigWinRewardDrawn), 10008 },
        { typeof(ModelMsg), nameof(ModelMsg.GiftGameSelected), 10014 },
        { typeof(ModelMsg), nameof(ModelMsg.FacebookRewardGranted), 10017 },
        { typeof(ModelMsg), "Spare1", 1 },
        { typeof(ModelMsg), "Spare4", 4 },
        { typeof(GameMsg), nameof(GameMsg.DoubleTilePicked), 10002 },
        { typeof(GameMsg), nameof(GameMsg.TimeLimitedReward), 10010 },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Ids_have_their_fixed_values(Type table, string name, uint value) =>
        Assert.Equal(value, MsgIdRegistry.GetId(table.Name, name));

    /// <summary>
    /// Count, range and distinctness together show whether a table has gaps. AppMsg has 59 distinct
    /// ids from 1 to 59, so every number is taken; CtrlMsg has 68 between 0 and 195009, so most are
    /// free. Adding a message means changing its table's count here, and perhaps its range.
    /// </summary>
    [Theory]
    [InlineData(typeof(AppMsg), 59, 1u, 59u)]
    [InlineData(typeof(MainThreadMsg), 2, 1u, 2u)]
    [InlineData(typeof(ChannelRawMsg), 26, 1u, 26u)]
    [InlineData(typeof(ChannelMsg), 5, 10000u, 10004u)]
    [InlineData(typeof(CtrlMsg), 68, 0u, 195009u)]
    [InlineData(typeof(UICtrlMsg), 90, 0u, 12005u)]
    [InlineData(typeof(ModelMsg), 23, 0u, 10017u)]
    [InlineData(typeof(GameMsg), 11, 10000u, 10010u)]
    [InlineData(typeof(RedDotMsg), 1, 0u, 0u)]
    public void Each_table_has_its_count_and_range_with_distinct_ids(Type table, int count, uint min, uint max)
    {
        var values = MsgIdRegistry.GetEntries(table).Select(e => e.Value).ToList();
        Assert.Equal(count, values.Count);
        // Two names with one id in the same table would reach the same listeners, and GetName
        // could return only the first of them.
        Assert.Equal(count, values.Distinct().Count());
        Assert.Equal(min, values.Min());
        Assert.Equal(max, values.Max());
        // GroupName is read by reflection with a null target, which works because it belongs to
        // the type and not to an instance. It has to match the type name, since groups are looked
        // up by that text.
        Assert.Equal(table.Name, table.GetField("GroupName")!.GetValue(null));
    }

    [Fact]
    public void Tables_sharing_the_channel_dispatcher_do_not_overlap()
    {
        var raw = MsgIdRegistry.GetEntries(typeof(ChannelRawMsg)).Select(e => e.Value);
        // BaseId is a table entry like the others and has to be filtered out by name; the
        // remaining ids, 10001 to 10004, are compared with the raw ones, 1 to 26.
        var parsed = MsgIdRegistry.GetEntries(typeof(ChannelMsg)).Where(e => e.Key != "BaseId").Select(e => e.Value);
        Assert.Empty(raw.Intersect(parsed));
    }

    [Fact]
    public void UICtrlMsg_run_jumps_to_10141_and_10142_after_10040()
    {
        var values = MsgIdRegistry.GetEntries(typeof(UICtrlMsg)).Select(e => e.Value).ToList();
        // Relies on entries coming in declaration order and not sorted: 10040 is followed by 10141
        // and 10142, and the run then resumes at 10043. In a sorted list the two large ids would
        // stand further back.
        int i = values.IndexOf(10040);
        Assert.Equal(new uint[] { 10141, 10142, 10043 }, values.Skip(i + 1).Take(3));
        Assert.DoesNotContain(10041u, values);
    }

    /// <summary>
    /// A miss gives 0, with no exception. As CtrlMsg.BaseId is itself 0, a result of 0 doesn't
    /// prove that a name is unknown.
    /// </summary>
    [Theory]
    [InlineData("AppMsg", "ManagersStarted", 13u)]
    [InlineData("appmsg", "ManagersStarted", 0u)]
    [InlineData("NoSuchMsg", "ManagersStarted", 0u)]
    [InlineData("AppMsg", "NoSuchId", 0u)]
    public void GetId_matches_group_and_name_exactly(string group, string name, uint expected)
    {
        Assert.Equal(expected, MsgIdRegistry.GetId(group, name));
        // The one-argument form takes group and name joined by a full stop and must agree with the
        // two-argument form, misses included.
        Assert.Equal(expected, MsgIdRegistry.GetId(group + "." + name));
    }

    /// <summary>
    /// The result is the qualified "Group.Name", which GetId accepts back. An unknown group or id
    /// gives null, while 0 is a valid id and finds CtrlMsg.BaseId.
    /// </summary>
    [Theory]
    [InlineData("UICtrlMsg", 12003u, "UICtrlMsg.DebugToggle")]
    [InlineData("ChannelMsg", 10000u, "ChannelMsg.BaseId")]
    [InlineData("CtrlMsg", 0u, "CtrlMsg.BaseId")]
    [InlineData("AppMsg", 999u, null)]
    [InlineData("Nothing", 1u, null)]
    public void GetName_names_the_first_entry_with_the_value(string group, uint id, string? expected) =>
        Assert.Equal(expected, MsgIdRegistry.GetName(group, id));

    /// <summary>
    /// With no full stop there is no name part to look up, so even an existing group counts as a
    /// miss.
    /// </summary>
    [Fact]
    public void GetId_without_a_full_stop_is_zero() => Assert.Equal(0u, MsgIdRegistry.GetId("AppMsg"));

    [Fact]
    public void Dispatch_by_group_sends_on_the_table_dispatcher()
    {
        using var h = new FrameworkHost(launch: false);
        var heard = new List<string>();
        CtrlDispatcher.Instance.AddListener(CtrlMsg.LoginSuccess, _ => heard.Add("ctrl"));
        ChannelDispatcher.Instance!.AddListener(ChannelRawMsg.OnNetworkLost, v => heard.Add("raw:" + (v ?? "null")));
        MsgIdRegistry.Dispatch("CtrlMsg.LoginSuccess");
        // Sent by table type and number; 7 is OnNetworkLost, and with no payload given the
        // listener receives null.
        MsgIdRegistry.Dispatch(typeof(ChannelRawMsg), 7);
        // The two dispatchers differ in timing: the controller one calls its listener during
        // Dispatch, the channel one holds the message until the next frame.
        Assert.Equal(new[] { "ctrl" }, heard);
        h.Frames(1);
        Assert.Equal(new[] { "ctrl", "raw:null" }, heard);
    }
}
