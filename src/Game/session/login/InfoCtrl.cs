/*
 * Merges account-information pushes into the login data shared through LoginModel and tells
 * listeners about it. A push goes from OnS2C_info to Apply, which writes the members present and,
 * for the exchange switch, calls OnGiftSwitchChange to pass network options to the channel bridge.
 * A login reply takes the shorter way through OnLoginData, which only sends the messages and
 * stores nothing.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using OrbitCore;
using ProjectApp.Protocol;

namespace ProjectApp;

/// <summary>
/// Applies the account-information push to <c>LoginModel.loginData.info</c> member by member and announces the
/// change; re-hands the network-option settings to the bridge when the exchange switch turns on.
/// </summary>
public sealed class InfoCtrl : BaseCtrl
{
    public const string LogTag = "[InfoCtrl]";

    public static InfoCtrl? Instance { get => RunSlot<InfoCtrl>.Get(); private set => RunSlot<InfoCtrl>.Set(value); }

    public LoginModel? loginModel;

    protected override void OnInit()
    {
        Instance = this;
        loginModel = moduleMgr?.GetModel<LoginModel>();
    }

    protected override void OnDispose()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void AddServerListener()
    {
        ListenFirst(netDispatcher, nameof(S2C_InvokeInfo), record => OnS2C_info(record as S2C_InvokeInfo));
    }

    /// <summary>The game-services hook of the game entry; nothing to do.</summary>
    public void InitGameServices() { }

    /// <summary>
    /// InfoReceived goes out even for a null reply; InfoSwitchChanged needs a reply that carries
    /// info.
    /// </summary>
    public void OnLoginData(S2C_reg_login? reply)
    {
        if (reply?.data?.info is not null) CtrlDispatcher.Instance.Dispatch(CtrlMsg.InfoSwitchChanged, null);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.InfoReceived, null);
    }

    public void OnS2C_info(S2C_InvokeInfo? push)
    {
        try
        {
            if (push is null) return;
            if (!string.IsNullOrEmpty(push.err))
            {
                LogUtil.LogError(LogTag + " OnS2C_info is error, error = " + push.err);
                return;
            }
            if (push.data is null)
            {
                LogUtil.LogError(LogTag + " infoResp.data is null,");
                return;
            }
            // The inner catch keeps a malformed member from suppressing the announcement: members
            // applied before the exception stay, later ones are skipped, and InfoReceived is still
            // sent. Only a false result from Apply ends without it.
            try
            {
                if (!Apply(push.data)) return;
            }
            catch (Exception e)
            {
                LogUtil.LogError(LogTag + " " + e.Message);
            }
            CtrlDispatcher.Instance.Dispatch(CtrlMsg.InfoReceived, null);
        }
        catch (Exception e)
        {
            LogUtil.LogError(LogTag + " " + e.Message);
        }
    }

    /// <summary>Applies the members present; false when the data is no JSON object.</summary>
    private bool Apply(JsonNode data)
    {
        // Looks the model up again when OnInit found none, and keeps it because OnGiftSwitchChange
        // reads the same field.
        var model = loginModel ??= ModuleMgr.Instance.GetModel<LoginModel>() ?? throw new InvalidOperationException("no LoginModel");
        if (model.loginData is null)
        {
            LogUtil.LogError(LogTag + " loginModel.loginData is null.");
            model.loginData = new S2C_reg_login_data();
        }
        if (model.loginData.info is null)
        {
            LogUtil.LogError(LogTag + " loginModel.loginData.info is null.");
            model.loginData.info = new Info();
        }
        if (data is not JsonObject o)
        {
            LogUtil.LogError(LogTag + " jObject is null.");
            return false;
        }
        var info = model.loginData.info;
        if (Has(o, "channel", out var v)) info.channel = Text(v);
        if (Has(o, "invite_code", out v)) info.invite_code = Text(v);
        if (Has(o, "invite_url", out v)) info.invite_url = Text(v);
        if (Has(o, "invite_parent", out v)) info.invite_parent = Text(v);
        if (Has(o, "attribute_parent", out v)) info.attribute_parent = Text(v);
        if (Has(o, "login_time", out v)) info.login_time = Long(v);
        if (Has(o, "reg_time", out v)) info.reg_time = Long(v);
        if (Has(o, "reg_country", out v)) info.reg_country = Text(v);
        if (Has(o, "is_open_exchange", out v))
        {
            info.is_open_exchange = Bool(v);
            // Sent whenever the member is present, even if its value did not change. Listeners run
            // before the members below are applied, so they still see the earlier values of those.
            CtrlDispatcher.Instance.Dispatch(CtrlMsg.InfoSwitchChanged, null);
            OnGiftSwitchChange(info.is_open_exchange);
        }
        if (Has(o, "is_open_sensfunc", out v)) info.is_open_sensfunc = SerializeUtil.FromJson<List<string>>(v?.ToJsonString() ?? "null");
        if (Has(o, "is_grayscale", out v)) info.is_grayscale = Bool(v);
        if (Has(o, "logout_time", out v)) info.logout_time = Long(v);
        return true;
    }

    /// <summary>
    /// A member that is present with JSON null counts as present: text is then set to null, whereas
    /// an absent member keeps its old value.
    /// </summary>
    private static bool Has(JsonObject o, string key, out JsonNode? value) => o.TryGetPropertyValue(key, out value);

    /// <summary>
    /// Strings come back unquoted and other values as their JSON text, so both 12 and "12" reach
    /// Long as 12.
    /// </summary>
    private static string? Text(JsonNode? v) => v is null ? null : v is JsonValue j && j.TryGetValue(out string? s) ? s : v.ToJsonString();

    /// <summary>
    /// Null or non-numeric text throws, which stops Apply at that member.
    /// </summary>
    private static long Long(JsonNode? v) => long.Parse(Text(v) ?? "", NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>
    /// Accepts true or "true" in any letter case; a number such as 1 throws.
    /// </summary>
    private static bool Bool(JsonNode? v) => bool.Parse(Text(v) ?? "");

    /// <summary>
    /// Hands over the network options only when the switch is on and the login settings are a JSON
    /// object, preferring net_opt_v1 to net_opt. Exceptions are caught here so that a failing
    /// bridge call does not stop Apply from writing its remaining members.
    /// </summary>
    public void OnGiftSwitchChange(bool isOpen)
    {
        try
        {
            var setting = loginModel?.loginData?.pg_setting;
            if (!isOpen || setting is null) return;
            if (setting is not JsonObject o) return;
            var netOpt = LoginCtrl.Member(o, "net_opt_v1") ?? LoginCtrl.Member(o, "net_opt");
            if (netOpt is null) return;
            var uid = loginModel!.loginData!.uid.ToString(CultureInfo.InvariantCulture);
            Channel.Current?.SetNetOptConfig(netOpt, uid);
        }
        catch (Exception e)
        {
            LogUtil.LogError("[LoginCtrl] OnGiftSwitchChange Exception: " + e.Message);
        }
    }
}
