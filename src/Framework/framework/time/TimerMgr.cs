/*
 * Adds timer components to scene objects grouped by timer kind. Init makes the groups up front,
 * and the public create methods all go through Create, which has Root check the group again, then
 * adds the component and gives it its name and clock.
 */
using Engine.Core;

namespace OrbitCore;

/// <summary>Creates the timer components under its three child objects "SimpleTimers", "Timers" and "HeavyTimers".</summary>
public sealed class TimerMgr : BaseMonoMgr<TimerMgr>
{
    public const string SimpleTimersName = "SimpleTimers";
    public const string TimersName = "Timers";
    public const string HeavyTimersName = "HeavyTimers";

    private SceneObject? simpleTimers, timers, heavyTimers;

    public override void Init()
    {
        base.Init();
        CreateTimerRoots();
    }

    public void CreateTimerRoots()
    {
        simpleTimers = Root(simpleTimers, SimpleTimersName);
        timers = Root(timers, TimersName);
        heavyTimers = Root(heavyTimers, HeavyTimersName);
    }

    /// <summary>A new component each call, so several timers may share a name.</summary>
    public SimpleTimer CreateSimpleTimer(string name, TimeSourceType source) => Create<SimpleTimer>(ref simpleTimers, SimpleTimersName, name, source);

    public Timer CreateTimer(string name, TimeSourceType source) => Create<Timer>(ref timers, TimersName, name, source);

    public HeavyTimer CreateHeavyTimer(string name, TimeSourceType source) => Create<HeavyTimer>(ref heavyTimers, HeavyTimersName, name, source);

    private T Create<T>(ref SceneObject? root, string rootName, string name, TimeSourceType source) where T : BaseTimer, new()
    {
        // The ref parameter writes a replacement group back to its field, so creating a timer also
        // works before Init has run or after the group object was destroyed.
        root = Root(root, rootName);
        var timer = root.AddComponent<T>();
        timer.SetTimer(name, source);
        return timer;
    }

    private SceneObject Root(SceneObject? current, string name)
    {
        // A live group is kept, so calling CreateTimerRoots again makes no duplicates and leaves
        // existing timers in place.
        if (current is { IsDestroyed: false }) return current;
        var root = new SceneObject(name);
        root.SetParent(SceneObject, false);
        return root;
    }
}
