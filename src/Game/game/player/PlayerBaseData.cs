using OrbitCore;

namespace ProjectApp;

/// <summary>
/// The player's balances, advert counters and times. Every value is written to the preference store at once;
/// the shown ones post a <see cref="ModelMsg"/> id when they change. Times are whole seconds of <see cref="DateTimeUtil.GetNowSeconds"/>.
/// </summary>
public class PlayerBaseData : Singleton<PlayerData>
{
    public const string CashKey = "Player_mCashNumber";
    public const string TotalCashKey = "Player_mTotalCashNumber";
    public const string TotalVideoCountKey = "Player_mTotalVideoCount";
    public const string TotalInterstitialCountKey = "Player_mTotalInterstitialCount";
    public const string CreateTimeKey = "Player_mCreateTime";
    public const string LoginTimeKey = "Player_mLoginTime";
    public const string TotalOnlineTimeKey = "Player_mTotalOnlineTime";
    public const string OnlineTimeDayKey = "Player_mOnlineTimeDay";
    public const string OfflineTimeDayKey = "Player_mOfflineTimeDay";
    public const string LastHeartbeatKey = "System_mLastHeartbeat";

    /// <summary>Diamonds held.</summary>
    public double mCashNumber;
    /// <summary>Diamonds ever added.</summary>
    public double mTotalCashNumber;
    public int mTotalVideoCount;
    public int mTotalInterstitialCount;
    public int mCreateTime;
    public int mLoginTime;
    public int mTotalOnlineTime;
    public int mOnlineTimeDay;
    /// <summary>Offline seconds today; only ever reset to 0.</summary>
    public int mOfflineTimeDay;
    public int mLastHeartbeat;

    /// <summary>Start of the previous run (0 on the first run); not stored.</summary>
    public int PreviousLoginTime { get; private set; }

    /// <summary>Online seconds of this run; not stored.</summary>
    public int RunOnlineTime { get; private set; }

    /// <summary>The clock, in the seconds of <see cref="DateTimeUtil.GetNowSeconds"/>; tests replace it.</summary>
    internal Func<int> nowSeconds = DateTimeUtil.GetNowSeconds;

    /// <summary>Loads the base fields; writes the creation time on the first run and the login time on every run.</summary>
    public virtual void Init()
    {
        int now = nowSeconds();
        if (PrefsUtil.HasKey(CreateTimeKey)) mCreateTime = PrefsUtil.GetInt(CreateTimeKey, 0);
        else SetCreateTime(now);
        mLastHeartbeat = PrefsUtil.GetInt(LastHeartbeatKey, 0);
        mLoginTime = PrefsUtil.GetInt(LoginTimeKey, 0);
        PreviousLoginTime = mLoginTime;
        SetLoginTime(now);
        mTotalOnlineTime = PrefsUtil.GetInt(TotalOnlineTimeKey, 0);
        mOnlineTimeDay = PrefsUtil.GetInt(OnlineTimeDayKey, 0);
        mOfflineTimeDay = PrefsUtil.GetInt(OfflineTimeDayKey, 0);
        RunOnlineTime = 0;
        mCashNumber = CashUtil.Exact(PrefsUtil.GetDouble(CashKey, 0));
        mTotalCashNumber = CashUtil.Exact(PrefsUtil.GetDouble(TotalCashKey, 0));
        mTotalVideoCount = PrefsUtil.GetInt(TotalVideoCountKey, 0);
        mTotalInterstitialCount = PrefsUtil.GetInt(TotalInterstitialCountKey, 0);
    }

    // ---- diamonds ----

    public double GetDiamonds() => mCashNumber;

    /// <summary>Holds the balance as the store keeps it (<see cref="CashUtil.Exact"/>), so a restart reads the same amount.</summary>
    public void SetDiamonds(double value)
    {
        value = CashUtil.Exact(value);
        mCashNumber = value;
        PrefsUtil.SetDouble(CashKey, value);
        ModelDispatcher.Instance.Dispatch(ModelMsg.DiamondsChanged, value);
    }

    public void SetTotalDiamonds(double value)
    {
        value = CashUtil.Exact(value);
        mTotalCashNumber = value;
        PrefsUtil.SetDouble(TotalCashKey, value);
    }

    /// <summary>Adds to the total, then to the balance, on the amounts' decimal digits; neither is left below 0.</summary>
    public void AddDiamonds(double amount)
    {
        SetTotalDiamonds(CashUtil.Add(mTotalCashNumber, amount));
        SetDiamonds(CashUtil.Add(mCashNumber, amount));
        if (mCashNumber < 0) SetDiamonds(0);
        if (mTotalCashNumber < 0) SetTotalDiamonds(0);
    }

    /// <summary>
    /// Spends from the balance; false and no change when it is short. The float amount counts at its own digits
    /// (0.1f pays a balance of 0.1 and leaves 0). The total is not lowered.
    /// </summary>
    public bool SpendDiamonds(float amount)
    {
        if (CashUtil.Compare(mCashNumber, amount) < 0) return false;
        SetDiamonds(Math.Max(0, CashUtil.Subtract(mCashNumber, CashUtil.FromFloat(amount))));
        return true;
    }

    // ---- adverts ----

    public int GetVideoCount() => mTotalVideoCount;

    public void SetVideoCount(int value)
    {
        mTotalVideoCount = value;
        PrefsUtil.SetInt(TotalVideoCountKey, value);
        ModelDispatcher.Instance.Dispatch(ModelMsg.TotalVideoCountChanged, value);
    }

    public void AddVideoCount() => SetVideoCount(mTotalVideoCount + 1);

    public void SetInterstitialCount(int value)
    {
        mTotalInterstitialCount = value;
        PrefsUtil.SetInt(TotalInterstitialCountKey, value);
    }

    public void AddInterstitialCount() => SetInterstitialCount(mTotalInterstitialCount + 1);

    // ---- times ----

    public void SetCreateTime(int value)
    {
        mCreateTime = value;
        PrefsUtil.SetInt(CreateTimeKey, value);
    }

    public void SetLoginTime(int value)
    {
        mLoginTime = value;
        PrefsUtil.SetInt(LoginTimeKey, value);
    }

    public void SetTotalOnlineTime(int value)
    {
        mTotalOnlineTime = value;
        PrefsUtil.SetInt(TotalOnlineTimeKey, value);
    }

    public void SetOnlineTimeDay(int value)
    {
        mOnlineTimeDay = value;
        PrefsUtil.SetInt(OnlineTimeDayKey, value);
    }

    public void SetOfflineTimeDay(int value)
    {
        mOfflineTimeDay = value;
        PrefsUtil.SetInt(OfflineTimeDayKey, value);
    }

    public void SetLastHeartbeat(int value)
    {
        mLastHeartbeat = value;
        PrefsUtil.SetInt(LastHeartbeatKey, value);
    }

    /// <summary>One online-time tick: the daily counters restart after local midnight, then every counter grows.</summary>
    public void AddOnlineTime(int seconds)
    {
        int now = nowSeconds();
        if (mLastHeartbeat > 0 && TimeFormatUtil.IsNewDay(mLastHeartbeat, now, 0))
        {
            SetOnlineTimeDay(0);
            SetOfflineTimeDay(0);
        }
        SetLastHeartbeat(now);
        SetTotalOnlineTime(mTotalOnlineTime + seconds);
        RunOnlineTime += seconds;
        SetOnlineTimeDay(mOnlineTimeDay + seconds);
    }
}
