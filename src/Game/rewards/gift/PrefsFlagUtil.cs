namespace ProjectApp;

/// <summary>First-time flags kept in the preference store: a flag is "first" while its key is absent.</summary>
public static class PrefsFlagUtil
{
    public static bool IsFirst(string key) => !OrbitCore.PrefsUtil.HasKey(key);

    public static void MarkDone(string key) => OrbitCore.PrefsUtil.SetBool(key, false);
}
