/*
 * Compares the string constants of the name tables with what a started framework host has
 * registered, order included. Listed reads a table by reflection, and the test pairs it with live
 * names from ModuleMgr, WSNetMgr or PreferencesKey; config names are resolved through ConfigMgr
 * instead.
 */
using System.Reflection;
using OrbitCore;
using TestSupport;

namespace Game.Tests;

public sealed class NameTableTests
{
    /// <summary>
    /// IsLiteral keeps const fields and drops static readonly ones. Sorting by metadata token gives
    /// declaration order, which reflection alone does not promise.
    /// </summary>
    private static IEnumerable<string> Listed(Type table) =>
        table.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .OrderBy(f => f.MetadataToken)
            .Select(f => (string)f.GetRawConstantValue()!);

    [Fact]
    public void The_name_tables_list_exactly_what_the_start_up_registers_in_registration_order()
    {
        using var h = new FrameworkHost();
        var modules = ModuleMgr.Instance;
        var net = WSNetMgr.Instance;
        // Protocol names form two runs, C2S before S2C, each sorted without regard to case, so
        // ProtoNames must be laid out the same way.
        var cases = new (Type Table, IEnumerable<string> Registered)[]
        {
            (typeof(UINames), modules.UITypes.Select(t => t.Key)),
            (typeof(UICtrlNames), modules.UICtrls.Select(c => c.ctrlName!)),
            (typeof(CtrlNames), modules.Ctrls.Select(c => c.ctrlName!)),
            (typeof(ModelNames), modules.Models.Select(m => m.modelName!)),
            (typeof(ProtoNames), net.C2SProtos.Keys.Order(StringComparer.OrdinalIgnoreCase).Concat(net.S2CProtos.Keys.Order(StringComparer.OrdinalIgnoreCase))),
            (typeof(PreferencesKeys), typeof(ProjectApp.PreferencesKey).GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(f => f.Name.StartsWith("Event_", StringComparison.Ordinal)).OrderBy(f => f.MetadataToken)
                .Select(f => (string)f.GetRawConstantValue()!)),
        };
        foreach (var (table, registered) in cases)
            Assert.True(Listed(table).SequenceEqual(registered), table.Name + " differs from the registrations");

        var configs = ConfigMgr.Instance;
        var names = Listed(typeof(ConfigTableNames)).ToList();
        // Looking each name up catches a wrong name as well as a wrong order.
        Assert.Equal(configs.Configs, names.Select(n => configs.GetConfig(n)));
        Assert.Equal(new[] { "WatchVideo", "WatchInterstitial", "PPCardChange", "PassLevel" }, Listed(typeof(CtrlCommonMsg)).Skip(1));
    }
}
