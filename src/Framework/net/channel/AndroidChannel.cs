namespace OrbitCore;

/// <summary>
/// The Android bridge: each Java method name is the channel settings' prefix, "_" and the operation's name.
/// Off Android there is no Java side; calls log and answer the neutral value.
/// </summary>
public class AndroidChannel : BaseChannel
{
    public static string MethodName(string operation) => ChannelSettings.MethodPrefix + "_" + operation;

    public override int GetBuildType() => ChannelSettings.IsQueryBuildType ? Call("buildType", 0) : (int)BuildType.Release;

    public override bool IsDebug() => Call("debug", false);

    public override string? GetLang() => Call<string?>("lang", null);

    protected virtual T Call<T>(string operation, T fallback)
    {
        LogUtil.LogError("[AndroidChannel]No Java bridge on this platform: " + MethodName(operation));
        return fallback;
    }
}
