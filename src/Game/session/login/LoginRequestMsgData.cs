using OrbitCore;
using ProjectApp.Protocol;

namespace ProjectApp;

/// <summary>Fills the login request from the device, the bridge and the caches.</summary>
public static class LoginRequestMsgData
{
    public const string LogTag = "[LoginRequestMsgData]";

    /// <summary>Fills the fields in order; a failure is logged and the request keeps what was filled so far.</summary>
    public static void Init(C2S_reg_login_data data)
    {
        try
        {
            data.uid = LoginLocalCache.GetLocalUid();
            data.token = LoginLocalCache.GetToken();
            var channel = Channel.Current;
            var ids = channel?.GetIds();
            if (string.IsNullOrEmpty(ids))
            {
                // The desktop bridge has no device identities: the usual case there, not a failure.
                GameLog.Info(LogTag + " Channel.Current.ids is null, channel = " + (channel?.ToString() ?? "null"));
                data.ids = new Ids();
            }
            else data.ids = SerializeUtil.FromJson<Ids>(ids) ?? new Ids();
            if (channel is not null)
            {
                int buildType = channel.GetBuildType();
                if (buildType != 0) data.pgtype = buildType;
                data.pgname = channel.GetPg();
                data.pgvercode = channel.GetVerCode();
                data.pgverstring = channel.GetVer();
            }
            data.pg_setting_version = LoginLocalCache.GetOperationConfigVersion();
            var device = new Device
            {
                tz = TimeMgr.Instance.GetTimeZoneHours(),
                os = "android",
                os_ver = channel?.GetOsVer(),
                sdk_int = channel?.GetSdkInt() ?? 0,
                fac = channel?.GetDevFac(),
                lang = channel?.GetLang(),
                imsi = channel?.GetImsi(),
                model = channel?.GetDevModel(),
                network = channel?.GetNetwork(),
                is_root = channel?.IsRoot() == true ? 1 : 0,
                resolution = ScreenConst.ResolutionText,
            };
            device.network_plugin = new List<string?> { channel?.IsProxy() == true ? "Proxy" : null, channel?.IsVPN() == true ? "VPN" : null };
            data.device = device;
            if (WSNetMgr.Instance.IsAllWss) LoginWssConfig.FillRequestVersion(data);
        }
        catch (Exception)
        {
            LogUtil.LogError(LogTag + " uis or token Decrypt error. 解决方案：清理下缓存.");
        }
    }
}
