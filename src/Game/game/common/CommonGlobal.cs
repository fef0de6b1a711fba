using OrbitCore;
using ProjectApp.Data;
using ProjectApp.Protocol;
using UiKit;

namespace ProjectApp;

/// <summary>
/// Read access to the account state that the login delivered. Keeps no copy: every call reads the login model's
/// current reply, so in-place changes of the info push are seen at once. Before <see cref="Init"/> and before the
/// first reply every accessor answers its value for missing data.
/// </summary>
public sealed class CommonGlobal : Singleton<CommonGlobal>
{
    public const string Tag = "[CommonGlobal] ";
    public const string DefaultCurrency = "R$";
    public const string DefaultCountry = "US";
    public const float DefaultExchangeRate = 4.6359099e-05f;
    public const string VibrationKey = "Common_isOpenVibration";
    /// <summary>Above this many milliseconds between the offline stamp and now the start counts as long offline.</summary>
    public const long LongOfflineMs = 300;

    public PreferencesMgr? preferencesMgr;
    public LoginModel? loginModel;
    /// <summary>Cached rate; 0 while not looked up.</summary>
    public float exchangeRate;
    /// <summary>Cached currency sign; empty while not looked up.</summary>
    public string currency = "";

    /// <summary>Runs when the launch has finished loading: takes the preferences manager and the login model, applies the stored vibration switch.</summary>
    public void Init()
    {
        preferencesMgr = PreferencesMgr.Instance;
        loginModel = ModuleMgr.Instance.GetModel("LoginModel") as LoginModel;
        SetVibration(PrefsUtil.GetBool(VibrationKey, VibrationMgr.GetVibrationOn()));
    }

    public S2C_reg_login_data? GetLoginData() => loginModel?.loginData;

    private Info? GetInfo() => loginModel?.loginData?.info;

    public bool IsOpenExchange() => GetInfo()?.is_open_exchange ?? false;

    public string GetRegCountry()
    {
        var country = GetInfo()?.reg_country;
        return string.IsNullOrEmpty(country) ? DefaultCountry : country;
    }

    public string GetInviteCode() => GetInfo()?.invite_code ?? "";

    public long GetCoin() => loginModel?.loginData?.acct?.coin ?? 0;

    /// <summary>The exchange rate of the registration country; a zero rate is returned but not remembered.</summary>
    public float GetExchangeRate()
    {
        if (exchangeRate != 0) return exchangeRate;
        var row = FindCountryRow();
        if (row is null) return DefaultExchangeRate;
        exchangeRate = row.Value;
        return row.Value;
    }

    /// <summary>The currency sign of the registration country; "R$" without a match.</summary>
    public string GetCurrency()
    {
        if (currency.Length > 0) return currency;
        var row = FindCountryRow();
        if (row is null) return DefaultCurrency;
        currency = row.currency ?? "";
        return row.currency ?? "";
    }

    /// <summary>The first row, in table order, one of whose codes the registration country contains.</summary>
    private CardLocalVO? FindCountryRow()
    {
        var rows = CardLocalVOModel.Instance.GetVOList();
        if (rows is null || rows.Count == 0) return null;
        string country = GetRegCountry();
        foreach (var row in rows)
        {
            if (row.Codename is null) continue;
            foreach (var code in row.Codename)
                if (!string.IsNullOrEmpty(code) && country.Contains(code, StringComparison.Ordinal)) return row;
        }
        return null;
    }

    /// <summary>True only after a start from a stamped pause or quit, until the offline time was reported.</summary>
    public bool IsLongOffline()
    {
        if (preferencesMgr is null || preferencesMgr.offline_timestamp <= 0) return false;
        return TimeMgr.Instance.GetServerTimeMs() - preferencesMgr.offline_timestamp > LongOfflineMs;
    }

    public string? GetDefaultHeadUrl() => CommonIconLookup.Instance.GetIconUrl("icon_defaultHead");

    /// <summary>Shows a head picture: the default one for an empty address, else the downloaded (cached) one once it arrives, unless the loader was disposed meanwhile.</summary>
    public void GetPlayerHead(UiLoader? loader, string? url)
    {
        if (loader is null || loader.IsDisposed) return;
        if (string.IsNullOrEmpty(url))
        {
            loader.Url = GetDefaultHeadUrl();
            return;
        }
        SpriteDownloader.Instance.DownloadSprite(url, sprite =>
        {
            if (!loader.IsDisposed) loader.Texture = sprite.Texture;
        }, true);
    }

    public void SetVibration(bool on) => VibrationMgr.SetVibrationOn(on);

    public void SetBgmOn(int value)
    {
        var audio = AudioMgr.Instance;
        if (audio is null) return;
        audio.IsOpenBGM = value != 0;
        audio.BgmVolume = value;
    }

    public void SetSoundOn(int value)
    {
        var audio = AudioMgr.Instance;
        if (audio is not null) audio.IsOpenEffect = value != 0;
        var root = UIMgr.Existing?.GRoot;
        if (root is not null) root.SoundVolume = value;
    }

    public void ShowTips(string text) => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenTipsUI, text);
}
