/*
 * Checks the per-host state store, where GetState creates an object of a type on first use and
 * FindState only looks. The nested types record their disposal in one static list, which outlives
 * the hosts, so a test that reads it clears it first.
 */
namespace Engine.Tests;

public class HostStateTests
{
    private sealed class Registry : IDisposable
    {
        /// <summary>
        /// Settings writes here too, so the list shows the order across both types.
        /// </summary>
        public static readonly List<string> Disposed = new();
        public readonly List<string> Items = new();
        public void Dispose() => Disposed.Add("registry:" + string.Join(",", Items));
    }

    private sealed class Settings : IDisposable
    {
        public string Name = "default";
        public void Dispose() => Registry.Disposed.Add("settings:" + Name);
    }

    private sealed class Plain
    {
        public int Value;
    }

    private sealed class Failing : IDisposable
    {
        public void Dispose() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Each_host_makes_its_own_state_once_and_finds_only_what_it_made()
    {
        using var a = new TestHost();
        Assert.Null(a.Host.FindState<Plain>());
        var first = a.Host.GetState<Plain>();
        first.Value = 7;
        Assert.Same(first, a.Host.GetState<Plain>());
        Assert.Same(first, a.Host.FindState<Plain>());

        using var b = new TestHost();
        // The first host already holds a Plain, so null here shows that nothing is shared between
        // hosts.
        Assert.Null(b.Host.FindState<Plain>());
        Assert.Equal(0, b.Host.GetState<Plain>().Value);
        Assert.Equal(7, a.Host.GetState<Plain>().Value);
    }

    [Fact]
    public void Disposing_the_host_disposes_its_states_last_made_first_and_a_later_ask_gets_a_fresh_one()
    {
        Registry.Disposed.Clear();
        var h = new TestHost();
        h.Host.GetState<Registry>().Items.Add("x");
        h.Host.GetState<Plain>().Value = 3;
        h.Host.GetState<Settings>().Name = "run";
        h.Dispose();

        // Settings was made last and goes first. Plain is not disposable and leaves no entry.
        Assert.Equal(new[] { "settings:run", "registry:x" }, Registry.Disposed);
        Assert.False(EngineHost.HasCurrent);
        Assert.Null(h.Host.FindState<Registry>());
        // GetState still works on the disposed host and builds a new, empty Registry.
        Assert.Empty(h.Host.GetState<Registry>().Items);
        Assert.Equal(0, h.Host.GetState<Plain>().Value);
    }

    [Fact]
    public void A_state_that_fails_to_dispose_is_logged_and_the_others_are_still_disposed()
    {
        Registry.Disposed.Clear();
        var h = new TestHost();
        h.Host.GetState<Settings>().Name = "kept";
        // Made last, so it is disposed first; the Settings entry then proves that its exception
        // did not stop the rest.
        h.Host.GetState<Failing>();
        h.Dispose();

        Assert.Equal(new[] { "settings:kept" }, Registry.Disposed);
        Assert.Contains(h.Errors, e => e.Contains("Failing", StringComparison.Ordinal));
    }
}
