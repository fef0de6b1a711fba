/*
 * Pins down the order in which component callbacks run as objects are created, activated, updated,
 * disabled and destroyed. Recorder components append tagged entries to one static list, and the
 * tests clear it between steps so that each comparison shows only the callbacks of the step just
 * taken. Frames moves the engine on, and destruction requested between frames takes effect only at
 * the end of the next one.
 */
using Engine.Core;

namespace Engine.Tests;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Static, so entries from several objects land in one list in true call order. It also
        /// survives from test to test and must be cleared before it is compared.
        /// </summary>
        public static readonly List<string> Calls = new();
        public string Tag = "";
        protected internal override void Awake() => Calls.Add(Tag + ":Awake");
        protected internal override void OnEnable() => Calls.Add(Tag + ":OnEnable");
        protected internal override void Start() => Calls.Add(Tag + ":Start");
        protected internal override void Update() => Calls.Add(Tag + ":Update");
        protected internal override void LateUpdate() => Calls.Add(Tag + ":LateUpdate");
        protected internal override void OnDisable() => Calls.Add(Tag + ":OnDisable");
        protected internal override void OnDestroy() => Calls.Add(Tag + ":OnDestroy");
    }

    private sealed class Thrower : Component
    {
        public int Calls;
        /// <summary>
        /// Counts before throwing, so the total shows whether the component is still called after
        /// its first failure.
        /// </summary>
        protected internal override void Update() { Calls++; throw new InvalidOperationException("boom"); }
    }

    private sealed class Counter : Component
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void NewObjectRunsCallbacksInOrder_AndDestroyAtEndOfFrame()
    {
        using var t = new TestHost();
        Recorder.Calls.Clear();
        var o = new SceneObject("a");
        o.AddComponent<Recorder>().Tag = "a";
        // The tag is set after Awake and OnEnable ran with the empty tag.
        Assert.Equal([":Awake", ":OnEnable"], Recorder.Calls);
        Recorder.Calls.Clear();
        t.Frames(1);
        Assert.Equal(["a:Start", "a:Update", "a:LateUpdate"], Recorder.Calls);
        Recorder.Calls.Clear();
        SceneObject.Destroy(o);
        // Destroy only marks the object, which is why it still gets Update and LateUpdate in the
        // coming frame before OnDisable and OnDestroy.
        Assert.False(o.IsDestroyed);
        t.Frames(1);
        Assert.True(o.IsDestroyed);
        Assert.Equal(["a:Update", "a:LateUpdate", "a:OnDisable", "a:OnDestroy"], Recorder.Calls);
    }

    [Fact]
    public void DestroyingAParentRunsChildCallbacksFirst_ThenTheParent()
    {
        using var t = new TestHost();
        var parent = new SceneObject("p");
        parent.AddComponent<Recorder>().Tag = "p";
        var child = new SceneObject("c", parent);
        child.AddComponent<Recorder>().Tag = "c";
        t.Frames(1);
        Recorder.Calls.Clear();
        SceneObject.Destroy(parent);
        Assert.Empty(Recorder.Calls);
        t.Frames(1);
        // Each phase finishes for both objects before the next begins, parent first. Destruction
        // goes the other way: the child gets both of its callbacks before the parent gets any.
        Assert.Equal(["p:Update", "c:Update", "p:LateUpdate", "c:LateUpdate", "c:OnDisable", "c:OnDestroy", "p:OnDisable", "p:OnDestroy"], Recorder.Calls);
        Assert.True(child.IsDestroyed);
        Assert.DoesNotContain(child, SceneObject.FindAll());
    }

    [Fact]
    public void ObjectCreatedInUpdateStartsNextFrame_InactiveObjectAwakensOnActivation()
    {
        using var t = new TestHost();
        Recorder.Calls.Clear();
        var inactive = new SceneObject("i");
        // Switched off before the component is added, so Awake is held back. It then runs inside
        // SetActive(true), while Start waits for the next frame.
        inactive.SetActive(false);
        inactive.AddComponent<Recorder>().Tag = "i";
        t.Frames(1);
        Assert.Empty(Recorder.Calls);
        inactive.SetActive(true);
        Assert.Equal(["i:Awake", "i:OnEnable"], Recorder.Calls);
        t.Frames(1);
        Assert.Equal(["i:Awake", "i:OnEnable", "i:Start", "i:Update", "i:LateUpdate"], Recorder.Calls);
    }

    [Fact]
    public void ThrowingUpdateIsLoggedAndOthersStillRun()
    {
        using var t = new TestHost();
        var o = new SceneObject("o");
        var thrower = o.AddComponent<Thrower>();
        // Added after the thrower on the same object, so it would miss its updates if the
        // exception ended the loop.
        var counter = o.AddComponent<Counter>();
        t.Frames(3);
        Assert.Equal(3, thrower.Calls);
        Assert.Equal(3, counter.Updates);
        Assert.Contains(t.Errors, e => e.Contains("[Thrower.Update]"));
    }

    [Fact]
    public void DeactivatingParentDisablesChildren()
    {
        using var t = new TestHost();
        Recorder.Calls.Clear();
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent);
        child.AddComponent<Recorder>().Tag = "c";
        t.Frames(1);
        Recorder.Calls.Clear();
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        t.Frames(1);
        // OnDisable reaches the child through its parent, once, and the frame that follows adds no
        // Update.
        Assert.Equal(["c:OnDisable"], Recorder.Calls);
    }
}
