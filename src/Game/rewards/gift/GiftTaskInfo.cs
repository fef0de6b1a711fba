using System.Globalization;
using OrbitCore;
using ProjectApp.Data;

namespace ProjectApp;

/// <summary>
/// One redemption task of a gift game: its "GiftRedeem" row and its progress through the phases, which run on
/// the device alone. Every saved counter lives under its own preference key of this task and game.
/// </summary>
public sealed class GiftTaskInfo
{
    public const string TaskPhaseName = "Gift_taskPhase";
    public const string WatchVideoCountName = "Gift_watchVideoCount";
    public const string SubmitTimeName = "Gift_submitTime";
    public const string ReduceTimesName = "Gift_reduceTimes";
    public const string WaitingTimeName = "Gift_waitingTime";
    public const string QueueTimeName = "Gift_queueTime";
    public const string QueueCountName = "Gift_queueCount";
    public const string WatchVideoTimesName = "Gift_watchVideoTimes";
    public const int SecondsPerDay = 86400;

    public readonly ComGiftModel model;
    public readonly int id;
    public readonly int gameid;
    public readonly int type;
    public readonly int requiredQuantity;
    public readonly int rewardQuantity;
    public readonly int requireLevel;
    public readonly int video;
    public readonly int limitTime;
    public readonly int waitTime;
    public readonly int videoReduceTime;
    public readonly int reduceTimesLimit;
    public readonly int[] initialRanking;
    public readonly int[] randomAddPeople;
    public readonly int PeopleLimit;
    public readonly int ParametersO;
    public readonly int videoReduceRank;

    public GiftTaskInfo(ComGiftModel model, GiftRedeemVO row)
    {
        this.model = model;
        id = row.id;
        gameid = row.gameid;
        type = row.type;
        requiredQuantity = row.requiredQuantity;
        rewardQuantity = row.rewardQuantity;
        requireLevel = row.requireLevel;
        video = row.video;
        limitTime = row.limitTime;
        waitTime = row.waitTime;
        videoReduceTime = row.videoReduceTime;
        reduceTimesLimit = row.reduceTimesLimit;
        initialRanking = Range(row.initialRanking, "initialRanking");
        randomAddPeople = Range(row.randomAddPeople, "randomAddPeople");
        PeopleLimit = row.PeopleLimit;
        ParametersO = row.ParametersO;
        videoReduceRank = row.videoReduceRank;
        LoadState();
    }

    public GiftTaskType TaskType => (GiftTaskType)type;
    public GiftTaskPhase taskPhase { get; private set; }
    public int watchVideoCount { get; private set; }
    public int submitTime { get; private set; }
    public int reduceTimes { get; private set; }
    public int waitingTime { get; private set; }
    public int queueTime { get; private set; }
    public int queueCount { get; private set; }
    public int watchVideoTimes { get; private set; }

    /// <summary>"name:task id:game id".</summary>
    public string GetPrefsKey(string name) => string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}", name, id, gameid);

    /// <summary>
    /// Reads the eight saved fields, 0 for an absent key. A phase outside the known ones or a negative counter
    /// is a damaged store: it is logged and read as the start value, and the stored text is left as it is.
    /// </summary>
    public void LoadState()
    {
        int phase = PrefsUtil.GetInt(GetPrefsKey(TaskPhaseName), 0);
        if (phase < (int)GiftTaskPhase.ToSubmit || phase > (int)GiftTaskPhase.QueueFinish)
        {
            GameLog.Error("GiftTaskInfo.LoadState unknown phase", phase, "of task", id);
            phase = 0;
        }
        taskPhase = (GiftTaskPhase)phase;
        watchVideoCount = Counter(WatchVideoCountName);
        submitTime = PrefsUtil.GetInt(GetPrefsKey(SubmitTimeName), 0);
        reduceTimes = Counter(ReduceTimesName);
        waitingTime = PrefsUtil.GetInt(GetPrefsKey(WaitingTimeName), 0);
        queueTime = PrefsUtil.GetInt(GetPrefsKey(QueueTimeName), 0);
        queueCount = Counter(QueueCountName);
        watchVideoTimes = Counter(WatchVideoTimesName);
    }

    private int Counter(string name)
    {
        int value = PrefsUtil.GetInt(GetPrefsKey(name), 0);
        if (value >= 0) return value;
        GameLog.Error("GiftTaskInfo.LoadState negative", name, "of task", id);
        return 0;
    }

    private int[] Range(int[]? range, string column)
    {
        if (range is { Length: >= 2 }) return new[] { range[0], range[1] };
        LogUtil.LogErrorFormat("[GiftTaskInfo]Task {0}: the column {1} needs two numbers; 0 to 0 is used.", id, column);
        return new[] { 0, 0 };
    }

    // ---- setters: assign and store at once ----

    public void SetTaskPhase(GiftTaskPhase value) { taskPhase = value; Store(TaskPhaseName, (int)value); }
    public void SetWatchVideoCount(int value) { watchVideoCount = value; Store(WatchVideoCountName, value); }
    public void SetSubmitTime(int value) { submitTime = value; Store(SubmitTimeName, value); }
    public void SetReduceTimes(int value) { reduceTimes = value; Store(ReduceTimesName, value); }
    public void SetWaitingTime(int value) { waitingTime = value; Store(WaitingTimeName, value); }
    public void SetQueueTime(int value) { queueTime = value; Store(QueueTimeName, value); }
    public void SetQueueCount(int value) { queueCount = value; Store(QueueCountName, value); }
    public void SetWatchVideoTimes(int value) { watchVideoTimes = value; Store(WatchVideoTimesName, value); }

    private void Store(string name, int value) => PrefsUtil.SetInt(GetPrefsKey(name), value);

    private int Now() => model.Now();

    // ---- queries ----

    public string GetGameName() => model.GetGameName(gameid);

    /// <summary>What the player holds towards <see cref="requiredQuantity"/>, at most that.</summary>
    public int GetProgress()
    {
        var player = PlayerData.Instance;
        double held = TaskType switch
        {
            GiftTaskType.Level => player.mLevelId,
            GiftTaskType.Gold => player.GoldCoin,
            GiftTaskType.Diamond => player.GetDiamonds(),
            _ => 0,
        };
        if (double.IsNaN(held) || held <= 0) return 0;
        return held >= requiredQuantity ? requiredQuantity : (int)held;
    }

    public bool IsRequirementMet() => GetProgress() >= requiredQuantity;

    public int GetRemainingVideos() => Math.Max(0, video - watchVideoCount);

    /// <summary>Seconds to the next whole window of <see cref="limitTime"/> hours since the submission; -1 outside WatchVideo and ReachLevel.</summary>
    public int GetLimitRemainSeconds()
    {
        if (taskPhase is not (GiftTaskPhase.WatchVideo or GiftTaskPhase.ReachLevel)) return -1;
        long now = Now();
        if (limitTime <= 0) return Clamp(submitTime - now);
        long l = limitTime * 3600L;
        long d = now - submitTime;
        return Clamp(l - (d - l * (d / l)));
    }

    /// <summary>Seconds left in Waiting, shortened by the counted videos; can be 0 or negative; -1 outside Waiting.</summary>
    public int GetWaitingRemainSeconds()
    {
        if (taskPhase != GiftTaskPhase.Waiting) return -1;
        return Clamp(waitTime * 3600L + waitingTime - (long)reduceTimes * videoReduceTime * 60 - Now());
    }

    /// <summary>One more video would still leave the position above the finish mark.</summary>
    public bool CanReduceRankByVideo() => videoReduceRank < (long)queueCount - ParametersO;

    private static int Clamp(long v) => v > int.MaxValue ? int.MaxValue : v < int.MinValue ? int.MinValue : (int)v;

    // ---- moves ----

    /// <summary>Submits a task in ToSubmit: a Level task starts its videos, a Diamond task pays and waits for its level.</summary>
    public void Submit()
    {
        if (taskPhase != GiftTaskPhase.ToSubmit)
        {
            GameLog.Error("GiftTaskInfo.Submit Error taskPhase!!", taskPhase);
            return;
        }
        switch (TaskType)
        {
            case GiftTaskType.Level:
                SetTaskPhase(GiftTaskPhase.WatchVideo);
                Track();
                break;
            case GiftTaskType.Diamond:
                if (!PlayerData.Instance.SpendDiamonds(requiredQuantity))
                {
                    GameLog.Error("GiftTaskInfo.Submit CashNumber is not enough!!!!");
                    return;
                }
                SetTaskPhase(GiftTaskPhase.ReachLevel);
                Track();
                TryEnterWaitingPhase();
                break;
        }
        GameLog.Info("GiftTaskInfo.Submit Enter Phase 2");
        SetSubmitTime(Now());
        SetWatchVideoCount(0);
        Changed();
    }

    /// <summary>A rewarded video was watched somewhere in the game.</summary>
    public void OnWatchVideo()
    {
        switch (taskPhase)
        {
            case GiftTaskPhase.QueueUp:
                SetWatchVideoTimes(watchVideoTimes + 1);
                RefreshQueueCount(true);
                Changed();
                break;
            case GiftTaskPhase.Waiting:
                if (reduceTimes >= reduceTimesLimit) return;
                SetReduceTimes(reduceTimes + 1);
                Changed();
                break;
            case GiftTaskPhase.WatchVideo:
                SetWatchVideoCount(watchVideoCount + 1);
                TryEnterWaitingPhase();
                Changed();
                break;
        }
    }

    public void OnLevelChanged()
    {
        if (taskPhase == GiftTaskPhase.ReachLevel) TryEnterWaitingPhase();
    }

    /// <summary>WatchVideo with every video watched, or ReachLevel with the level held, moves to Waiting.</summary>
    public bool TryEnterWaitingPhase()
    {
        bool met = taskPhase switch
        {
            GiftTaskPhase.WatchVideo => watchVideoCount >= video,
            GiftTaskPhase.ReachLevel => PlayerData.Instance.mLevelId >= requireLevel,
            _ => false,
        };
        if (!met) return false;
        GameLog.Info("GiftTaskInfo.OnWatchVideo Enter Phase 3");
        SetTaskPhase(GiftTaskPhase.Waiting);
        SetWaitingTime(Now());
        Track();
        return true;
    }

    /// <summary>Waiting with its time used up moves to QueueUp and draws the first position.</summary>
    public void TryEnterQueuePhase()
    {
        if (taskPhase != GiftTaskPhase.Waiting || GetWaitingRemainSeconds() > 0) return;
        GameLog.Info("GiftTaskInfo.TryEnterQueuePhase Enter Phase 4");
        SetTaskPhase(GiftTaskPhase.QueueUp);
        SetQueueTime(Now());
        Track();
        RefreshQueueCount(false);
    }

    /// <summary>
    /// QueueUp only: draws the first position, adds people for every whole day since <see cref="queueTime"/>
    /// while below <see cref="PeopleLimit"/>, takes off a video's positions, and ends the queue below the mark.
    /// </summary>
    public void RefreshQueueCount(bool byVideo)
    {
        if (taskPhase != GiftTaskPhase.QueueUp) return;
        if (queueCount == 0) SetQueueCount(MathUtil.RandomRangeInclusive(initialRanking[0], initialRanking[1]));
        long secs = (long)Now() - queueTime;
        long days = secs / SecondsPerDay;
        SetQueueTime(Clamp(queueTime + days * SecondsPerDay));
        if (secs > SecondsPerDay - 1)
        {
            for (long i = 0; i < days && queueCount < PeopleLimit; i++)
                SetQueueCount(Clamp((long)queueCount + MathUtil.RandomRangeInclusive(randomAddPeople[0], randomAddPeople[1])));
        }
        if (byVideo) SetQueueCount(Clamp((long)queueCount - videoReduceRank));
        if (queueCount < ParametersO)
        {
            SetQueueCount(ParametersO);
            SetTaskPhase(GiftTaskPhase.QueueFinish);
            Track();
        }
        GameLog.InfoFormat("[CashOutItem.RefreshQueueCount] QueueCount:{0}", queueCount);
    }

    private void Track() => AnalyticsEvents.TrackExchangeOrder(type, GetGameName(), (int)taskPhase, watchVideoCount, reduceTimes, watchVideoTimes);

    private void Changed() => ModelDispatcher.Instance.Dispatch(ModelMsg.GiftTaskChanged, this);
}
