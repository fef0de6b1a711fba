/*
 * Runs the four registration lists of AppModuleRegistry on a host built with launch: false, then
 * checks that ModuleMgr holds the entries under their own class names and in the expected numbers.
 */
using OrbitCore;
using TestSupport;

namespace Game.Tests;

public sealed class ModuleRegistryTests : IDisposable
{
    private readonly FrameworkHost _h = new(launch: false);

    public void Dispose() => _h.Dispose();

    [Fact]
    public void The_game_lists_register_every_class_under_its_name()
    {
        ProjectApp.AppModuleRegistry.RegisterModels();
        ProjectApp.AppModuleRegistry.RegisterUITypes();
        ProjectApp.AppModuleRegistry.RegisterCtrls();
        ProjectApp.AppModuleRegistry.RegisterUICtrls();
        var mgr = ModuleMgr.Instance;
        Assert.All(mgr.Models, m => Assert.Equal(m.GetType().Name, m.modelName));
        Assert.All(mgr.Ctrls, c => Assert.Equal(c.GetType().Name, c.ctrlName));
        Assert.All(mgr.UICtrls, c => Assert.Equal(c.GetType().Name, c.ctrlName));
        Assert.All(mgr.UITypes, t => Assert.Equal(t.Value.Name, t.Key));
        // These two names differ in the case of one letter, so both must be kept as separate
        // controllers.
        Assert.Contains(mgr.Ctrls, c => c.ctrlName == "HeartbeatCtrl");
        Assert.Contains(mgr.Ctrls, c => c.ctrlName == "HeartBeatCtrl");
        // Adding or removing a module changes a total, so this tuple must change with the lists.
        Assert.Equal((27, 30, 46, 30), (mgr.Models.Count(), mgr.UITypes.Count(), mgr.Ctrls.Count(), mgr.UICtrls.Count()));
    }
}
