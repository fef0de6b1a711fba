using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Core;
using OrbitCore;
using ProjectApp.Data;
using ProjectApp.Protocol;

namespace ProjectApp;

/// <summary>
/// Keeps the account's coin balance of the login data up to date from the server's pushes and announces the
/// change (CtrlMsg 190024); offers the coin's cash value, a random coin reward drawn from the "ZQCoin" table
/// and the request that reports a coin award with the configuration cell that justifies it.
/// </summary>
public sealed class CoinCtrl : BaseCtrl
{
    public const string Tag = "[CoinCtrl] ";
    public const string CoinStaticKey = "coinStaticRange";

    public static CoinCtrl? Instance { get => RunSlot<CoinCtrl>.Get(); private set => RunSlot<CoinCtrl>.Set(value); }

    public LoginModel? loginModel;

    /// <summary>The last amount drawn by <see cref="RollCoinReward"/>; 0 before the first draw.</summary>
    public int LastCoinReward { get; set; }

    private readonly Action<BaseS2CJsonProto> onUpdateCoin, onCreditReply;

    public CoinCtrl()
    {
        onUpdateCoin = OnUpdateCoin;
        onCreditReply = OnCreditReply;
    }

    protected override void OnInit()
    {
        Instance = this;
        loginModel = moduleMgr?.GetModel("LoginModel") as LoginModel;
    }

    protected override void OnDispose()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
        loginModel = null;
    }

    protected override void AddServerListener()
    {
        ListenFirst(netDispatcher, nameof(S2C_InvokeUpdateCoin), onUpdateCoin);
        Listen(netDispatcher, nameof(S2C_update_acct_coin), onCreditReply);
    }

    // A credit the server refused is logged; an accepted one comes back as the balance push.
    private void OnCreditReply(BaseS2CJsonProto record)
    {
        if (record?.IsError == true) LogUtil.LogError(Tag + "The server refused a coin credit: " + record.ErrorText);
    }

    // ---- the push ----

    /// <summary>Stores the pushed balance and posts CtrlMsg 190024; an error reply or an unusable body changes nothing.</summary>
    public void OnUpdateCoin(BaseS2CJsonProto record)
    {
        if (!string.IsNullOrEmpty(record?.err))
        {
            LogUtil.LogError(Tag + record.err);
            return;
        }
        if ((record as S2C_InvokeUpdateCoin)?.data is not JsonObject body)
        {
            LogUtil.LogError(Tag + "The coin push has no body object.");
            return;
        }
        try
        {
            if (body.TryGetPropertyValue("coin", out var coin)) StoreCoin(coin);
        }
        catch (Exception e)
        {
            LogUtil.LogError(Tag + e.Message);
        }
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.CoinUpdated, null);
    }

    private void StoreCoin(JsonNode? coin)
    {
        string text = coin is JsonValue v && v.TryGetValue<string>(out var s) ? s : coin?.ToJsonString() ?? "";
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
        {
            LogUtil.LogError($"{Tag}The pushed coin balance is not a whole number; the balance is kept.");
            return;
        }
        var data = loginModel?.loginData;
        if (data is null)
        {
            LogUtil.LogError($"{Tag}No login data holds the coin balance; the pushed balance is dropped.");
            return;
        }
        // A login restored from the cache carries no account section; the push creates it.
        data.acct ??= new AcctGame();
        data.acct.coin = value;
    }

    // ---- readers ----

    /// <summary>The account's coins; 0 while the login data or its account is missing.</summary>
    public int GetCoinBalance() => loginModel?.loginData?.acct?.coin ?? 0;

    /// <summary>
    /// The coins in the player's currency, truncated to three decimals. The rate is taken as the decimal the table
    /// wrote (seven digits), so a rate such as 0.0123 truncates 1000 coins to 12.3, not to 12.299.
    /// </summary>
    public float GetCashValue()
    {
        float rate = CommonGlobal.Instance.GetExchangeRate();
        int coin = GetCoinBalance();
        if (!float.IsFinite(rate) || Math.Abs(rate) > 1e15f)
        {
            LogUtil.LogError($"{Tag}The exchange rate is out of range; the cash value is 0.");
            return 0f;
        }
        return (float)(Math.Floor((decimal)rate * coin * 1000m) / 1000m);
    }

    public string GetCashText() => FormatCash(GetCashValue());

    /// <summary>The currency sign followed directly by the amount.</summary>
    public string FormatCash(float amount) => CommonGlobal.Instance.GetCurrency() + amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>The first coin row, in table order, whose upper bound is at least the balance; null above every row.</summary>
    public ZQCoinVO? GetCoinRow()
    {
        var rows = ZQCoinVOModel.Instance.GetVOList();
        if (rows.Count == 0) return null;
        float balance = GetCoinBalance();
        foreach (var row in rows)
            if (row.level >= balance) return row;
        return null;
    }

    /// <summary>
    /// A random reward from the balance's coin row, rounded to a whole number. After a draw below the row's
    /// average the next one lies between it and the average, after a draw above between the average and it.
    /// </summary>
    public int RollCoinReward()
    {
        var row = GetCoinRow();
        if (row is null) return 0;
        if (row.rewardRange is not { Length: >= 2 } range)
        {
            LogUtil.LogError($"{Tag}Coin row {row.id} has no reward range of two values.");
            return 0;
        }
        float low = range[0], high = range[1], avg = row.rewardAverage;
        int last = LastCoinReward;
        if (low < avg && avg <= high && last != 0)
        {
            if (low < last && last <= avg) (low, high) = (last, avg);
            else if (avg < last && last <= high) (low, high) = (avg, last);
        }
        int result = (int)Math.Round(EngineRandom.Range(low, high));
        LastCoinReward = result;
        return result;
    }

    // ---- awards ----

    public void SendAcctCoin(int amount, BaseVO? row, string column) => SendAcctCoin((long)amount, row, column);

    /// <summary>Reports a coin award to the server with the table cell that justifies it; the reply is not awaited.</summary>
    public void SendAcctCoin(long amount, BaseVO? row, string column) => BuildAcctCoin(amount, row, column)?.Send(false);

    /// <summary>The award request: type "coin", the amount and [table, row index, column]; null (logged) when it cannot be justified.</summary>
    public C2S_update_acct_coin? BuildAcctCoin(long amount, BaseVO? row, string column)
    {
        if (row is null)
        {
            LogUtil.LogError(Tag + " vo is null.");
            return null;
        }
        if (amount < 0)
        {
            LogUtil.LogError($"{Tag}A coin award of {amount.ToString(CultureInfo.InvariantCulture)} is not sent; awards are never negative.");
            return null;
        }
        string? table = row.GetVOModel()?.VOName;
        if (string.IsNullOrEmpty(table))
        {
            LogUtil.LogError($"{Tag}The award's row {row.id.ToString(CultureInfo.InvariantCulture)} belongs to no table; it is not sent.");
            return null;
        }
        var request = new C2S_update_acct_coin();
        request.data.type = "coin";
        request.data.reason = "";
        request.data.value = JsonValue.Create(amount);
        request.data.checkpos = new List<JsonNode?> { JsonValue.Create(table), JsonValue.Create(row.index), JsonValue.Create(column) };
        return request;
    }

    /// <summary>Rolls a reward from the balance's coin row and reports it.</summary>
    public void RewardCoinByRange()
    {
        int amount = RollCoinReward();
        SendAcctCoin(amount, GetCoinRow(), "rewardRange");
    }

    /// <summary>Reports a fixed award, justified by the "coinStaticRange" row of the "AppCommon" table.</summary>
    public void RewardCoinStatic(int amount) =>
        SendAcctCoin(amount, AppCommonVOModel.Instance.GetVOByStaticKey(CoinStaticKey), "staticValue");
}
