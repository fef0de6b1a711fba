/*
 * Follows a redemption task through its phases: submission, then videos or a required level, then
 * waiting, the queue and its finish. The steps are driven by Submit, watched videos, level
 * changes, and explicit requests to enter or refresh the queue. The clock moves only by
 * assignment, which makes the expected times exact. The last tests cover how the state is stored,
 * how damaged values are read and how rows with missing ranges behave.
 */
using OrbitCore;
using ProjectApp;
using ProjectApp.Data;

namespace Game.Tests;

/// <summary>The redemption task's phases on a set clock, its stored state and a damaged store.</summary>
public sealed class GiftTaskPhaseTests : IDisposable
{
    private readonly GiftFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Loads a model holding just this row and returns its task. Another call replaces the
    /// fixture's model, while state already stored for the same ids is read again.
    /// </summary>
    private GiftTaskInfo One(GiftRedeemVO row) => _f.Load(new[] { row }).Tasks[0];

    [Fact]
    public void A_task_without_stored_keys_starts_to_submit_with_every_counter_at_zero()
    {
        var t = One(GiftFixture.Task(1, GiftTaskType.Diamond));
        Assert.Equal(GiftTaskPhase.ToSubmit, t.taskPhase);
        Assert.Equal((0, 0, 0, 0, 0, 0, 0), (t.watchVideoCount, t.submitTime, t.reduceTimes, t.waitingTime, t.queueTime, t.queueCount, t.watchVideoTimes));
        // The key is made of the field name, the task id and the game id, in that order.
        Assert.Equal("Gift_taskPhase:1:1", t.GetPrefsKey(GiftTaskInfo.TaskPhaseName));
    }

    [Fact]
    public void A_level_task_watches_its_videos_then_waits()
    {
        _f.Player.SetLevelId(20);
        var t = One(GiftFixture.Task(3, GiftTaskType.Level, required: 10, video: 2));
        var posts = Recorder.OnModel(ModelMsg.GiftTaskChanged);
        t.Submit();
        Assert.Equal(GiftTaskPhase.WatchVideo, t.taskPhase);
        Assert.Equal(GiftFixture.Start, t.submitTime);
        Assert.Single(posts.Posts);

        _f.Now += 30;
        _f.Player.AddVideoCount();
        Assert.Equal((GiftTaskPhase.WatchVideo, 1, 1), (t.taskPhase, t.watchVideoCount, t.GetRemainingVideos()));
        _f.Player.AddVideoCount();
        Assert.Equal(GiftTaskPhase.Waiting, t.taskPhase);
        // Waiting is counted from the video that completed the requirement, 30 seconds after the
        // submission, not from the submission.
        Assert.Equal(GiftFixture.Start + 30, t.waitingTime);
        // One message for the submission and one for each of the two videos.
        Assert.Equal(3, posts.Posts.Count);
    }

    [Fact]
    public void A_level_task_without_videos_waits_for_the_first_video_after_submission()
    {
        // The requirement is tested when a video is watched, not on submission, so even a task
        // asking for zero videos needs one to move on.
        var t = One(GiftFixture.Task(3, GiftTaskType.Level, video: 0));
        t.Submit();
        Assert.Equal(GiftTaskPhase.WatchVideo, t.taskPhase);
        t.OnWatchVideo();
        Assert.Equal(GiftTaskPhase.Waiting, t.taskPhase);
    }

    [Fact]
    public void A_diamond_task_paid_by_a_player_at_the_level_waits_within_the_same_submission()
    {
        _f.Player.SetDiamonds(150);
        // A level equal to the required one is enough. The task passes over ReachLevel, so both
        // times are the same, and 150 minus 100 leaves 50 diamonds.
        _f.Player.SetLevelId(15);
        var t = One(GiftFixture.Task(1, GiftTaskType.Diamond, required: 100, requireLevel: 15));
        t.Submit();
        Assert.Equal(GiftTaskPhase.Waiting, t.taskPhase);
        Assert.Equal(t.submitTime, t.waitingTime);
        Assert.Equal(50, _f.Player.GetDiamonds());
    }

    [Fact]
    public void A_diamond_task_waits_for_its_level_and_a_level_change_moves_it_without_a_message()
    {
        _f.Player.SetDiamonds(100);
        var t = One(GiftFixture.Task(1, GiftTaskType.Diamond, required: 100, requireLevel: 5));
        t.Submit();
        Assert.Equal(GiftTaskPhase.ReachLevel, t.taskPhase);
        // The price is taken on submission, before the level is reached.
        Assert.Equal(0, _f.Player.GetDiamonds());
        // Attached after the submission, so the recorder sees only the level change, which posts
        // nothing.
        var posts = Recorder.OnModel(ModelMsg.GiftTaskChanged);
        _f.Now += 100;
        _f.Player.SetLevelId(5);
        Assert.Equal(GiftTaskPhase.Waiting, t.taskPhase);
        Assert.Equal(GiftFixture.Start + 100, t.waitingTime);
        Assert.Empty(posts.Posts);
    }

    [Fact]
    public void Refused_submissions_log_and_change_nothing()
    {
        _f.Player.SetDiamonds(99);
        var t = One(GiftFixture.Task(1, GiftTaskType.Diamond, required: 100));
        var posts = Recorder.OnModel(ModelMsg.GiftTaskChanged);
        t.Submit();
        Assert.Equal((GiftTaskPhase.ToSubmit, 0, 99.0), (t.taskPhase, t.submitTime, _f.Player.GetDiamonds()));
        Assert.Contains("GiftTaskInfo.Submit CashNumber is not enough!!!!", _f.Host.Errors);

        _f.Player.SetDiamonds(100);
        t.Submit();
        // The second submission is refused because the task is already in ReachLevel. The single
        // message at the end shows that neither refusal announced anything.
        t.Submit();
        Assert.Contains(_f.Host.Errors, e => e.StartsWith("GiftTaskInfo.Submit Error taskPhase!! ReachLevel", StringComparison.Ordinal));
        Assert.Equal(0, _f.Player.GetDiamonds());
        Assert.Single(posts.Posts);
    }

    [Fact]
    public void A_gold_task_records_its_submission_but_stays_to_submit_and_takes_no_gold()
    {
        _f.Player.SetGold(60000);
        var t = One(GiftFixture.Task(4, GiftTaskType.Gold, required: 50000));
        var posts = Recorder.OnModel(ModelMsg.GiftTaskChanged);
        t.Submit();
        // The submission time is recorded although the phase stays ToSubmit, so a nonzero time
        // alone does not mean the task is under way, and the order list leaves it out.
        Assert.Equal((GiftTaskPhase.ToSubmit, GiftFixture.Start, 60000f), (t.taskPhase, t.submitTime, _f.Player.GoldCoin));
        Assert.Single(posts.Posts);
        Assert.Empty(_f.Model.GetGiftOrderList());
    }

    [Fact]
    public void In_waiting_each_video_up_to_the_limit_shortens_the_time_and_later_ones_change_nothing()
    {
        var t = One(GiftFixture.Task(3, GiftTaskType.Level, video: 0, waitTime: 72, videoReduceTime: 60, reduceTimesLimit: 2));
        t.Submit();
        // This video only moves the task into waiting and does not shorten it, so the full 72
        // hours remain.
        t.OnWatchVideo();
        Assert.Equal(72 * 3600, t.GetWaitingRemainSeconds());
        var posts = Recorder.OnModel(ModelMsg.GiftTaskChanged);
        t.OnWatchVideo();
        t.OnWatchVideo();
        Assert.Equal(70 * 3600, t.GetWaitingRemainSeconds());
        Assert.Equal(2, posts.Posts.Count);
        // The limit of two reductions is used up, 72 hours less two of 60 minutes, so a third
        // video changes neither counter nor time and posts nothing.
        t.OnWatchVideo();
        Assert.Equal((2, 70 * 3600, 2), (t.reduceTimes, t.GetWaitingRemainSeconds(), posts.Posts.Count));
    }

    /// <summary>
    /// When a window ends the next begins at once, so at 7200 seconds the result is 7200 and not 0.
    /// With a limit of zero nothing repeats, and the result is the elapsed time negated.
    /// </summary>
    public static TheoryData<int, int, int> Windows => new()
    {
        // limit hours, seconds since submission, remaining
        { 2, 0, 7200 },
        { 2, 7199, 1 },
        { 2, 7200, 7200 },
        { 2, 7201, 7199 },
        { 0, 50, -50 },
    };

    [Theory, MemberData(nameof(Windows))]
    public void The_limit_window_repeats_from_the_submission(int limit, int elapsed, int remaining)
    {
        var t = One(GiftFixture.Task(3, GiftTaskType.Level, limitTime: limit));
        // Before submission there is no window, and -1 says so.
        Assert.Equal(-1, t.GetLimitRemainSeconds());
        t.Submit();
        _f.Now += elapsed;
        Assert.Equal(remaining, t.GetLimitRemainSeconds());
    }

    /// <summary>
    /// Takes a level row with at most one video, because a single video must be enough to reach
    /// waiting. The clock then passes the end of the wait by 500 seconds before the task is asked
    /// to queue.
    /// </summary>
    private GiftTaskInfo Queued(GiftRedeemVO row)
    {
        var t = One(row);
        t.Submit();
        t.OnWatchVideo();
        _f.Now += row.waitTime * 3600 + 500;
        t.TryEnterQueuePhase();
        return t;
    }

    [Fact]
    public void A_task_whose_wait_ran_out_queues_when_asked_and_not_before()
    {
        var t = One(GiftFixture.Task(3, GiftTaskType.Level, video: 0, waitTime: 1, initial: new[] { 3000, 3000 }));
        t.Submit();
        t.OnWatchVideo();
        _f.Now += 3599;
        t.TryEnterQueuePhase();
        Assert.Equal(GiftTaskPhase.Waiting, t.taskPhase);
        _f.Now += 5000;
        t.TryEnterQueuePhase();
        // The queue time is the moment of the request, not the moment the wait ran out, which was
        // 3600 seconds after it began.
        Assert.Equal((GiftTaskPhase.QueueUp, _f.Now, 3000), (t.taskPhase, t.queueTime, t.queueCount));
    }

    [Fact]
    public void The_queue_grows_per_whole_day_and_carries_the_rest_of_a_day_over()
    {
        var t = Queued(GiftFixture.Task(3, GiftTaskType.Level, video: 0, waitTime: 1, add: new[] { 10, 10 }));
        int queued = t.queueTime;
        t.RefreshQueueCount(false);
        Assert.Equal((3000, queued), (t.queueCount, t.queueTime));

        // Three whole days add three draws of 10. The queue time advances by exactly those days,
        // so five hours are left over; one more hour makes six, too little for another draw.
        _f.Now += 3 * 86400 + 5 * 3600;
        t.RefreshQueueCount(false);
        Assert.Equal((3030, queued + 3 * 86400), (t.queueCount, t.queueTime));
        _f.Now += 3600;
        t.RefreshQueueCount(false);
        Assert.Equal(3030, t.queueCount);
        t.RefreshQueueCount(true);
        // With true the position drops by 20, which matches the row's default videoReduceRank.
        Assert.Equal(3010, t.queueCount);
    }

    [Fact]
    public void The_people_limit_is_tested_before_each_addition_so_one_draw_can_pass_it()
    {
        var t = Queued(GiftFixture.Task(3, GiftTaskType.Level, video: 0, waitTime: 1, add: new[] { 400, 400 }, peopleLimit: 3500));
        _f.Now += 10 * 86400;
        t.RefreshQueueCount(false);
        // Ten days pass but two draws are added: 3000 and 3400 are below the limit of 3500, so 400
        // is added each time, and 3800 stops it.
        Assert.Equal(3800, t.queueCount);
    }

    [Fact]
    public void A_video_that_takes_the_position_below_the_mark_finishes_the_queue_at_the_mark()
    {
        var t = Queued(GiftFixture.Task(3, GiftTaskType.Level, video: 0, waitTime: 1, initial: new[] { 130, 130 }, finish: 100, videoRank: 20));
        Assert.True(t.CanReduceRankByVideo());
        t.OnWatchVideo();
        Assert.Equal((GiftTaskPhase.QueueUp, 110, 1), (t.taskPhase, t.queueCount, t.watchVideoTimes));
        // From 110 another 20 would give 90, below the mark of 100, so the check already says no.
        // Watching a video still works: it sets the position to 100 and finishes the queue.
        Assert.False(t.CanReduceRankByVideo());
        t.OnWatchVideo();
        Assert.Equal((GiftTaskPhase.QueueFinish, 100), (t.taskPhase, t.queueCount));
        t.OnWatchVideo();
        // After the finish a video changes neither the position nor the count of videos.
        Assert.Equal((100, 2), (t.queueCount, t.watchVideoTimes));
    }

    [Fact]
    public void The_stored_state_survives_a_restart_under_the_task_and_game_keys()
    {
        _f.Player.SetDiamonds(500);
        _f.Load(new[] { GiftFixture.Task(1, GiftTaskType.Diamond, game: 2, requireLevel: 99) }).Tasks[0].Submit();
        // The task is rebuilt from the same row after the restart, so its phase and time can come
        // only from the preferences.
        _f.Host.Restart();
        var t = _f.Load(new[] { GiftFixture.Task(1, GiftTaskType.Diamond, game: 2, requireLevel: 99) }).Tasks[0];
        Assert.Equal((GiftTaskPhase.ReachLevel, GiftFixture.Start), (t.taskPhase, t.submitTime));
        Assert.Equal((int)GiftTaskPhase.ReachLevel, PrefsUtil.GetInt("Gift_taskPhase:1:2", -1));
        // The same task id under another game uses different keys and therefore starts fresh.
        var other = _f.Load(new[] { GiftFixture.Task(1, GiftTaskType.Diamond, game: 1) }).Tasks[0];
        Assert.Equal(GiftTaskPhase.ToSubmit, other.taskPhase);
    }

    [Fact]
    public void A_damaged_store_is_logged_read_as_fresh_and_left_as_it_is()
    {
        // The values are written before the load because the task reads them then. Each bad value
        // is logged separately and replaced by its default in memory only, so the stored 99
        // remains.
        PrefsUtil.SetInt("Gift_taskPhase:1:1", 99);
        PrefsUtil.SetInt("Gift_queueCount:1:1", -5);
        var t = One(GiftFixture.Task(1, GiftTaskType.Diamond));
        Assert.Equal((GiftTaskPhase.ToSubmit, 0), (t.taskPhase, t.queueCount));
        Assert.Equal(2, _f.Host.Errors.Count(e => e.Contains("GiftTaskInfo.LoadState", StringComparison.Ordinal)));
        Assert.Equal(99, PrefsUtil.GetInt("Gift_taskPhase:1:1", 0));
    }

    [Fact]
    public void A_row_without_its_queue_ranges_is_logged_and_queues_without_failing()
    {
        var row = GiftFixture.Task(3, GiftTaskType.Level, video: 0, waitTime: 1);
        // Set on the finished row, since the builder would turn null into its default range.
        row.initialRanking = null;
        row.randomAddPeople = new[] { 5 };
        var t = Queued(row);
        Assert.Equal(2, _f.Host.Errors.Count(e => e.Contains("needs two numbers", StringComparison.Ordinal)));
        // Without usable ranges the task does not throw but ends in QueueFinish, at the row's
        // finish mark of 100.
        Assert.Equal((GiftTaskPhase.QueueFinish, 100), (t.taskPhase, t.queueCount));
    }
}
