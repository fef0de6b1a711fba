using OrbitCore;

namespace ProjectApp;

/// <summary>Whether the preference record of the login exists: the manager is set up and a login was processed.</summary>
internal static class PreferencesReady
{
    public static PreferencesMgr? Get()
    {
        var prefs = PreferencesMgr.Instance;
        if (!prefs.IsInit) return null;
        return ModuleMgr.Instance.GetModel<LoginModel>()?.loginData is null ? null : prefs;
    }
}
