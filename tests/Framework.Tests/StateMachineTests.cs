/*
 * Records the notifications of a stack-based state machine and compares them, in order, with the
 * expected sequence. Journal states write what they receive into one list owned by the fixture,
 * and the machine's switch callback and the states' enter events write into the same list, so the
 * relative order of all these sources can be checked. A fixture creates the host first, then the
 * machine, and hands out states that a test pushes and pops. The last test uses plain component
 * states without a machine to check their listener events.
 */
using Engine.Core;
using OrbitCore;

namespace Framework.Tests;

public sealed class StateMachineTests
{
    /// <summary>A state that writes every notification it gets to a shared journal.</summary>
    private sealed class JournalState : BaseStackStateComponent
    {
        /// <summary>
        /// Filled in by the fixture only after AddComponent returns, so a state must not be
        /// notified before that. The fixture's State method is the way to create one.
        /// </summary>
        public List<string> Journal = null!;

        private string Me => SceneObject.Name;

        /// <summary>
        /// A null state and one that isn't a component both appear as "none" in the journal.
        /// </summary>
        private static string N(IComponentState? s) => s is Component c ? c.SceneObject.Name : "none";

        public override void OnRegister(Component machine) => Journal.Add($"{Me} register");
        public override void OnRemove(Component machine) => Journal.Add($"{Me} remove");
        public override void OnEnter(IStackState? other, StackOperation operation, object? param) => Journal.Add($"{Me} enter {N(other)} {operation} {param}");
        public override void OnLeave(IStackState? other, StackOperation operation, object? param) => Journal.Add($"{Me} leave {N(other)} {operation} {param}");
        public override void OnUpdate() => Journal.Add($"{Me} update");
        public override void OnLateUpdate() => Journal.Add($"{Me} late");
        public override void OnFixedUpdate() => Journal.Add($"{Me} fixed");
    }

    private sealed class JournalMachine : StackMachineComponent<JournalState>
    {
        public int Hooks;
        /// <summary>
        /// Counts calls to the machine's own hook, to show how often a single frame reaches it.
        /// </summary>
        protected override void OnUpdate() => Hooks++;
    }

    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// Initialised before the constructor body runs, so the host exists when the machine's
        /// scene object is created.
        /// </summary>
        public readonly FrameworkHost H = new(launch: false);
        public readonly List<string> Journal = new();
        public readonly JournalMachine Machine;

        public Fixture()
        {
            Machine = new SceneObject("machine").AddComponent<JournalMachine>();
            // The operation arrives in another type and is cast so that the journal shows its
            // name. The entry lists the state left first and the state entered second.
            Machine.BetweenSwitchState = (left, entered, op, param) =>
                Journal.Add($"switch {Name(left)} {Name(entered)} {(StackOperation)op} {param}");
        }

        private static string Name(IStackState? s) => s is Component c ? c.SceneObject.Name : "none";

        public JournalState State(string name)
        {
            var s = new SceneObject(name).AddComponent<JournalState>();
            s.Journal = Journal;
            // The event has its own journal text, so a test can tell whether it is raised before
            // or after the OnEnter override.
            s.OnEentEvent += (other, op, p) => Journal.Add($"{name} enter-event {op}");
            return s;
        }

        public (JournalState A, JournalState B, JournalState C) ThreeStates()
        {
            var (a, b, c) = (State("A"), State("B"), State("C"));
            Machine.Push(a, null);
            Machine.Push(b, null);
            Machine.Push(c, null);
            // Drops the entries of the three pushes, so a test sees only what it causes itself.
            // The stack is then A at the bottom, B, and C on top.
            Journal.Clear();
            return (a, b, c);
        }

        public void Dispose() => H.Dispose();
    }

    [Fact]
    public void Push_calls_the_switch_before_registering_and_suspends_the_old_top()
    {
        using var f = new Fixture();
        var (a, b) = (f.State("A"), f.State("B"));
        f.Machine.Push(a, "p");
        f.Machine.Push(b, "q");
        // On the second push A leaves first, then the switch callback runs, and only then is B
        // registered and entered. A gets no remove entry, because it stays on the stack beneath B.
        Assert.Equal(new[]
        {
            "switch none A Push p", "A register", "A enter-event Push", "A enter none Push p",
            "A leave B Push q", "switch A B Push q", "B register", "B enter-event Push", "B enter A Push q",
        }, f.Journal);
        Assert.Same(b, f.Machine.CurrentState);
        Assert.Same(a, f.Machine.UnderState);
        // Indexes count from the bottom of the stack. With two states index 2 is past the top and
        // gives null, while a negative index throws.
        Assert.Same(a, f.Machine.GetState(0));
        Assert.Null(f.Machine.GetState(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => f.Machine.GetState(-1));
    }

    /// <summary>
    /// A pop runs the switch callback last, unlike a push. Popping 0 enters C again without any
    /// leave. Popping 2 tells both C and B that A takes over, and A is told it follows B, the last
    /// one removed. Popping 3 empties the stack, so the other state is "none", nothing is entered
    /// and there is no current state.
    /// </summary>
    public static TheoryData<int, string[], string?> PopCases => new()
    {
        { 0, new[] { "C enter-event Pop", "C enter none Pop p", "switch none C Pop p" }, "C" },
        { 2, new[] { "C leave A Pop p", "C remove", "B leave A Pop p", "B remove", "A enter-event Pop", "A enter B Pop p", "switch B A Pop p" }, "A" },
        { 3, new[] { "C leave none Pop p", "C remove", "B leave none Pop p", "B remove", "A leave none Pop p", "A remove", "switch A none Pop p" }, null },
    };

    [Theory]
    [MemberData(nameof(PopCases))]
    public void Pop_leaves_and_removes_top_first_then_enters_the_new_top(int count, string[] journal, string? top)
    {
        using var f = new Fixture();
        f.ThreeStates();
        f.Machine.Pop(count, "p");
        Assert.Equal(journal, f.Journal);
        Assert.Equal(top, f.Machine.CurrentState?.SceneObject.Name);
        Assert.Equal(3 - count, f.Machine.StateNum);
    }

    [Fact]
    public void Invalid_calls_throw_with_their_messages_before_changing_anything()
    {
        using var f = new Fixture();
        f.ThreeStates();
        var push = Assert.ThrowsAny<Exception>(() => f.Machine.Push(null!, null));
        Assert.Equal("压入堆栈的状态不能是空状态", push.Message);
        // Four is one more than the stack holds. The empty journal and the unchanged count below
        // show that the check comes before any state is left or removed.
        var pop = Assert.ThrowsAny<Exception>(() => f.Machine.Pop(4, null));
        Assert.Equal("要弹出的个数超出总个数", pop.Message);
        Assert.Empty(f.Journal);
        Assert.Equal(3, f.Machine.StateNum);
    }

    [Fact]
    public void The_top_state_gets_the_frame_calls_and_the_machine_hook_runs_in_both_phases()
    {
        using var f = new Fixture();
        var (_, _, c) = f.ThreeStates();
        f.H.Host.Clock.FixedDeltaTime = 1f / 60f;
        f.H.Frames(1, 1f / 60f);
        Assert.Contains("C update", f.Journal);
        Assert.Contains("C late", f.Journal);
        Assert.DoesNotContain(f.Journal, e => e.StartsWith("A ", StringComparison.Ordinal) || e.StartsWith("B ", StringComparison.Ordinal));
        // Building the stack runs no frame, so both calls come from the single frame above.
        Assert.Equal(2, f.Machine.Hooks);
        Assert.Same(c, f.Machine.CurrentState);
    }

    [Fact]
    public void The_state_time_restarts_on_push_and_keeps_counting_across_a_pop()
    {
        using var f = new Fixture();
        f.ThreeStates();
        f.H.Frames(4, 0.25f);
        // Four frames of 0.25 s give 1.0. The pop doesn't reset the clock, so two more frames
        // bring it to 1.5, and the push then sets it to zero without waiting for a frame.
        Assert.Equal(1.0, f.Machine.CurrentStateTime, 3);
        f.Machine.Pop(1, null);
        f.H.Frames(2, 0.25f);
        Assert.Equal(1.5, f.Machine.CurrentStateTime, 3);
        f.Machine.Push(f.State("D"), null);
        Assert.Equal(0.0, f.Machine.CurrentStateTime);
    }

    [Fact]
    public void Destroying_the_machine_stops_only_the_top_state_without_removing_any()
    {
        using var f = new Fixture();
        f.ThreeStates();
        SceneObject.Destroy(f.Machine.SceneObject);
        f.H.Frames(1);
        // Frame entries are filtered out because only the stop matters here. The expected text
        // ends in a space because a null parameter is formatted as nothing. A and B get no entry,
        // and not even C is removed.
        Assert.Equal(new[] { "C leave none Stop " }, f.Journal.Where(e => !e.EndsWith("update", StringComparison.Ordinal) && !e.EndsWith("late", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_component_state_passes_its_three_arguments_to_its_listeners_unchanged()
    {
        using var h = new FrameworkHost(launch: false);
        var state = new SceneObject("s").AddComponent<BaseComponentState>();
        var other = new SceneObject("o").AddComponent<BaseComponentState>();
        var seen = new List<(IComponentState?, object?, object?)>();
        Action<IComponentState?, object?, object?> listener = (s, a, b) => seen.Add((s, a, b));
        // Removing a listener that was never added must do nothing. It also means onLeave has no
        // listener, so the OnLeave call below leaves no trace.
        state.onLeave -= listener;
        state.onEnter += listener;
        state.OnEnter(other, 1, "x");
        state.OnLeave(other, 2, "y");
        state.onEnter -= listener;
        state.OnEnter(null, null, null);
        // Only the first OnEnter call is seen: the leave had no listener, and the last enter came
        // after the listener was removed.
        Assert.Equal(new (IComponentState?, object?, object?)[] { (other, 1, "x") }, seen);
    }
}
