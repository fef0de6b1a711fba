/*
 * Passes the given settings, or loaded ones when null, through ChannelSettings, adds the game's
 * hooks, then hands the app id and AES values on from there.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Fills the channel settings from the deployment settings and the game's configuration.</summary>
public static class AppConfigInstaller
{
    public static void Install(DeploymentSettings? settings = null)
    {
        ChannelSettings.Apply(settings ?? DeploymentSettings.Load());
        ChannelSettings.Implementations = GameAppConfig.Implementations();
        ChannelSettings.BeforeFrameworkHook = GameAppConfig.BeforeFrameworkHook;
        ChannelSettings.AfterRegistrationHook = GameAppConfig.AfterRegistrationHook;
        ChannelSettings.GameEnterHook = GameAppConfig.GameEnterHook;
        // Read back from ChannelSettings, so this and the key install must stay after Apply.
        AppConst.AppId = ChannelSettings.AppId;
        AesKeyHolder.Install(ChannelSettings.AesKey, ChannelSettings.AesIv);
    }
}
