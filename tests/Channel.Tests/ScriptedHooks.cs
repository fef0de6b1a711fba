/*
 * Lets a test override single answers of the game hooks, such as clocks, login and level, while
 * the rest fall through to StandaloneGameHooks. A test calls Use to get the registered instance
 * and sets fields on it; the overrides read those fields at each call, so a changed answer applies
 * at once.
 */
using OrbitCore;
using ProjectApp.Protocol;

namespace Channel.Tests;

/// <summary>The standalone game hooks with the answers a test sets; an answer left unset stays the standalone one.</summary>
public sealed class ScriptedHooks : StandaloneGameHooks
{
    public Func<long>? Now, ServerNow, LastServerNow;
    public Func<Info?>? Login;
    public Func<float>? Realtime;
    public bool? NewUser, NewInstall;
    public int? LevelId;
    public Action<int, Action>? AdTips;

    /// <summary>The run's scripted hooks, registered on first use.</summary>
    public static ScriptedHooks Use()
    {
        // Reusing the registered instance keeps answers set by earlier calls to Use.
        if (ChannelGameHooks.Current is ScriptedHooks hooks) return hooks;
        hooks = new ScriptedHooks();
        ChannelGameHooks.Register(hooks);
        return hooks;
    }

    public override long LocalTimeMs => Now?.Invoke() ?? base.LocalTimeMs;
    public override long ServerTimeMs => ServerNow?.Invoke() ?? base.ServerTimeMs;
    public override long LastServerTimeMs => LastServerNow?.Invoke() ?? base.LastServerTimeMs;
    /// <summary>
    /// Tests the delegate, not its result, so a script that returns null really reports no login
    /// instead of falling back to the base.
    /// </summary>
    public override Info? LoginInfo => Login is null ? base.LoginInfo : Login();
    public override float RealtimeSinceStartup => Realtime?.Invoke() ?? base.RealtimeSinceStartup;
    public override bool? IsNewUser => NewUser ?? base.IsNewUser;
    public override bool IsNewInstall => NewInstall ?? base.IsNewInstall;
    public override int Level => LevelId ?? base.Level;

    public override void ShowAdTips(int slotId, Action then)
    {
        // A scripted handler replaces the base entirely and must itself run the continuation if
        // the test needs it.
        if (AdTips is null) base.ShowAdTips(slotId, then);
        else AdTips(slotId, then);
    }
}
