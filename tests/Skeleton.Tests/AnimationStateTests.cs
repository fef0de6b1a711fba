/*
 * Checks when an AnimationState raises Start, Complete and End, and how track time advances
 * through looping, queued, replaced and cleared animations. Most tests build a state over the
 * three clips of Data, attach a Recorder, step it in quarter-second updates and compare the whole
 * event list, so order and timing are checked together. A Recorder must be attached before the
 * first update, or it misses events.
 */
namespace Skeleton.Tests;

public class AnimationStateTests
{
    /// <summary>
    /// Lengths are multiples of the 0.25 s step and exact in binary, so times compare exactly:
    /// "appear" lasts 2 updates, "idle" 4 and "use" 3.
    /// </summary>
    private static SkeletonData Data() => new("fx_test",
    [
        new SkeletonClip("appear", 0.5f),
        new SkeletonClip("idle", 1f),
        new SkeletonClip("use", 0.75f),
    ]);

    /// <summary>Events as "name:animation@update".</summary>
    private sealed class Recorder
    {
        /// <summary>
        /// Number of the update in progress, or of the last one run when an event is raised between
        /// updates.
        /// </summary>
        public int Update;
        public readonly List<string> Events = new();
        public Recorder(AnimationState s)
        {
            s.Start += e => Events.Add($"start:{e.AnimationName}@{Update}");
            s.Complete += e => Events.Add($"complete:{e.AnimationName}@{Update}");
            s.End += e => Events.Add($"end:{e.AnimationName}@{Update}");
        }
        public void Run(AnimationState s, int updates, float dt = 0.25f)
        {
            for (int i = 0; i < updates; i++) { Update++; s.Update(dt); }
        }
    }

    [Fact]
    public void LoopingAnimation_CompletesOncePerLoop_AtTheLoopEnd()
    {
        var s = new AnimationState(Data());
        var r = new Recorder(s);
        var entry = s.SetAnimation(0, "idle", loop: true)!;
        int entryCompletes = 0;
        entry.Complete += _ => entryCompletes++;
        r.Run(s, 9);
        Assert.Equal(["start:idle@1", "complete:idle@4", "complete:idle@8"], r.Events);
        Assert.Equal(2, entryCompletes);
        Assert.Equal(0.25f, entry.AnimationTime);
    }

    [Fact]
    public void OneShot_CompletesOnce_AndHoldsItsLastPose()
    {
        var s = new AnimationState(Data());
        var r = new Recorder(s);
        var entry = s.SetAnimation(0, "use", loop: false)!;
        // Runs 2 s, well past the 0.75 s clip, to show that Complete is not repeated, the time
        // stays at the clip's end and the entry stays current without an End.
        r.Run(s, 8);
        Assert.Equal(["start:use@1", "complete:use@3"], r.Events);
        Assert.True(entry.IsComplete);
        Assert.Equal(0.75f, entry.AnimationTime);
        Assert.Same(entry, s.GetCurrent(0));
    }

    [Fact]
    public void AddAnimation_StartsAfterThePreviousFirstLoopPlusTheDelay_CarryingTheRestOfTheUpdate()
    {
        var s = new AnimationState(Data());
        var r = new Recorder(s);
        s.SetAnimation(0, "appear", loop: false);
        var idle = s.AddAnimation(0, "idle", loop: true, delay: 0.25f)!;
        // "idle" is due at 0.5 + 0.25 = 0.75 s, which is update 3 exactly, so it starts with no
        // time carried over. Its 1 s loop then ends four updates later, at 7.
        r.Run(s, 3);
        Assert.Equal(["start:appear@1", "complete:appear@2", "end:appear@3", "start:idle@3"], r.Events);
        Assert.Same(idle, s.GetCurrent(0));
        Assert.Equal(0f, idle.TrackTime);
        r.Run(s, 4);
        Assert.Equal("complete:idle@7", r.Events[^1]);

        var s2 = new AnimationState(Data());
        s2.SetAnimation(0, "appear", loop: false);
        var next = s2.AddAnimation(0, "idle", loop: true, delay: 0f)!;
        s2.Update(0.75f); // 0.5 s of appear, then 0.25 s of idle
        Assert.Same(next, s2.GetCurrent(0));
        Assert.Equal(0.25f, next.TrackTime, 5);
    }

    [Fact]
    public void AddAnimationOnAnEmptyTrack_WaitsItsDelay()
    {
        var s = new AnimationState(Data());
        var r = new Recorder(s);
        s.AddAnimation(0, "use", loop: false, delay: 0.5f);
        // With nothing before it, the delay counts from the first update: 0.5 s puts the start at
        // update 2, and the 0.75 s clip completes three updates later.
        r.Run(s, 5);
        Assert.Equal(["start:use@2", "complete:use@5"], r.Events);
    }

    [Fact]
    public void SetAnimation_EndsTheCurrentAndDropsTheQueue_ClearTracksEndsEverything()
    {
        var s = new AnimationState(Data());
        var r = new Recorder(s);
        s.SetAnimation(0, "idle", true);
        var queued = s.AddAnimation(0, "use", false, 0f)!;
        r.Run(s, 1);
        s.SetAnimation(0, "appear", false);
        r.Run(s, 8);
        s.ClearTracks();
        Assert.Equal(["start:idle@1", "end:idle@1", "start:appear@2", "complete:appear@3", "end:appear@9"], r.Events);
        Assert.False(queued.IsStarted);
        Assert.Null(s.GetCurrent(0));
    }

    [Fact]
    public void UnknownAnimation_IsLogged_AndWhatPlaysKeepsPlaying()
    {
        var errors = new List<string>();
        void OnLog(string m, string st, Engine.Logging.LogType t) { if (t >= Engine.Logging.LogType.Error) errors.Add(m); }
        Engine.Logging.EngineLog.Console = null;
        // The log event is static and outlives this test, so the handler is removed in the finally
        // block.
        Engine.Logging.EngineLog.MessageReceived += OnLog;
        try
        {
            var s = new AnimationState(Data());
            var idle = s.SetAnimation(0, "idle", true);
            // Three refused calls, each returning null and logging one error: a name differing
            // only in case, an unknown name and a negative track. The update afterwards adds none.
            Assert.Null(s.SetAnimation(0, "Idle", true));
            Assert.Null(s.AddAnimation(0, "nope", false, 0f));
            Assert.Null(s.SetAnimation(-1, "idle", true));
            Assert.Same(idle, s.GetCurrent(0));
            s.Update(0.25f);
            Assert.Equal(3, errors.Count);
            Assert.Contains("'Idle'", errors[0]);
        }
        finally { Engine.Logging.EngineLog.MessageReceived -= OnLog; }
    }

    [Fact]
    public void HandlerThatReplacesTheAnimationOnComplete_TakesEffect_AndAThrowingHandlerIsContained()
    {
        var s = new AnimationState(Data());
        var r = new Recorder(s);
        // Subscribed after the Recorder, so "complete:appear" is written before the End that this
        // replacement raises within the same update.
        s.Complete += e =>
        {
            if (e.AnimationName == "appear") s.SetAnimation(0, "idle", true);
        };
        // Throws at both starts, yet the updates go on and the later events still arrive.
        s.Start += _ => throw new InvalidOperationException("handler");
        Engine.Logging.EngineLog.Console = null;
        s.SetAnimation(0, "appear", false);
        r.Run(s, 3);
        Assert.Equal(["start:appear@1", "complete:appear@2", "end:appear@2", "start:idle@3"], r.Events);
    }

    [Fact]
    public void TimeScales_Multiply()
    {
        var s = new AnimationState(Data()) { TimeScale = 2f };
        var e = s.SetAnimation(0, "idle", true)!;
        e.TimeScale = 0.5f;
        // 0.25 s × 2 (state) × 0.5 (entry) = 0.25 s of track time. A state scale of 0 then freezes
        // the track, so a further 1 s adds nothing.
        s.Update(0.25f);
        Assert.Equal(0.25f, e.TrackTime, 5);
        s.TimeScale = 0f;
        s.Update(1f);
        Assert.Equal(0.25f, e.TrackTime, 5);
    }
}
