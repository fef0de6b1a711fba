/*
 * Tests immediate-mode drawing by giving an overlay component a delegate that runs inside OnGUI,
 * then reading the draw calls the test renderer recorded for that frame. Setup builds the host
 * before the scene object, and each test disposes the host it gets back. Replacing the delegate
 * and running another frame shows what carries over between passes and what does not.
 */
using System.Numerics;
using Engine.Core;
using Engine.Gui;
using Engine.Rendering;

namespace Engine.Tests;

using Gui = Engine.Gui.Gui;

public class GuiTests
{
    private sealed class Overlay : Component
    {
        /// <summary>
        /// Called on each OnGUI pass; while it is null the overlay draws nothing.
        /// </summary>
        public Action? Draw;
        protected internal override void OnGUI() => Draw?.Invoke();
    }

    private static (TestHost, Overlay) Setup()
    {
        var t = new TestHost();
        var o = new SceneObject("gui").AddComponent<Overlay>();
        return (t, o);
    }

    [Fact]
    public void OutsideOnGuiIsLoggedAndDrawsNothing()
    {
        using var t = new TestHost();
        Gui.Label(new Rect(0, 0, 100, 20), "x");
        GuiLayout.Label("y");
        // Two calls were made outside OnGUI, yet one error is expected because the message is
        // limited to one per frame.
        Assert.Single(t.Errors, e => e.Contains("only be called from OnGUI")); // once a frame
        t.Frames(1);
        Assert.Empty(t.Renderer.Calls);
    }

    [Fact]
    public void LabelAndBoxDrawWithTheStyle()
    {
        var (t, o) = Setup();
        using var _ = t;
        var style = new GuiStyle { FontSize = 20, TextColor = Color.Green, Alignment = TextAnchor.MiddleCenter };
        o.Draw = () =>
        {
            Gui.Label(new Rect(50, 100, 200, 40), "FPS:60", style);
            Gui.Box(new Rect(0, 0, 100, 50), "box");
        };
        t.Frames(1);
        var label = t.Renderer.TextCalls("FPS:60").Single();
        Assert.Equal(20f, label.Style.Size);
        Assert.Equal(Color.Green, label.Style.Color);
        // The rectangle starts at 50 and is 200 wide, so its middle is 50 + 100 = 150; vertically
        // it is 100 + 20 = 120.
        Assert.Equal(150f, label.Bounds.Center.X, 1);   // centred in the rectangle
        Assert.Equal(120f, label.Bounds.Center.Y, 1);
        var fill = t.Renderer.Calls.Single(c => c.Kind == DrawKind.FillRect);
        Assert.Equal(new Rect(0, 0, 100, 50), fill.Bounds);
        Assert.Single(t.Renderer.TextCalls("box"));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void MatrixScalesAndColorTints()
    {
        var (t, o) = Setup();
        using var _ = t;
        o.Draw = () =>
        {
            Gui.Matrix = Matrix3x2.CreateScale(2f);
            Gui.Color = new Color(255, 0, 0, 128);
            Gui.Label(new Rect(10, 10, 100, 20), "scaled", new GuiStyle { TextColor = Color.White });
        };
        t.Frames(1);
        var call = t.Renderer.TextCalls("scaled").Single();
        // The label's x of 10 is doubled by the matrix.
        Assert.Equal(20f, call.Bounds.X, 1);
        // The tint multiplies the style's colour, and white text takes on the tint unchanged,
        // alpha included.
        Assert.Equal(new Color(255, 0, 0, 128), call.Style.Color);
        o.Draw = () => Gui.Label(new Rect(10, 10, 100, 20), "reset");
        t.Frames(1);
        Assert.Equal(10f, t.Renderer.TextCalls("reset").Single().Bounds.X, 1); // matrix and colour reset each pass
        Assert.Equal(Color.White, t.Renderer.TextCalls("reset").Single().Style.Color);
    }

    [Fact]
    public void LayoutLabelsStackDownwards_UnbalancedGroupsAreLogged()
    {
        var (t, o) = Setup();
        using var _ = t;
        var style = new GuiStyle { FontSize = 10 };
        o.Draw = () =>
        {
            GuiLayout.BeginVertical();
            GuiLayout.Label("one", style);
            GuiLayout.Label("two", style);
            GuiLayout.BeginVertical(new GuiStyle { Padding = 5 });
            GuiLayout.Label("three", style);
            GuiLayout.EndVertical();
            GuiLayout.Label("four", style);
            GuiLayout.EndVertical();
        };
        t.Frames(1);
        float Y(string s) => t.Renderer.TextCalls(s).Single().Bounds.Y;
        float X(string s) => t.Renderer.TextCalls(s).Single().Bounds.X;
        // A line at font size 10 advances by 12, which puts "two" at 12. The inner group starts at
        // 24 and its padding moves "three" to 29. That group is 5 + 12 + 5 = 22 high, so "four"
        // lands at 46.
        Assert.Equal([0f, 12f, 29f, 46f], new[] { Y("one"), Y("two"), Y("three"), Y("four") });
        Assert.Equal(5f, X("three"));
        Assert.Empty(t.Errors);

        // The group is left open on purpose; the missing end can be noticed only once the pass is
        // over.
        o.Draw = () => GuiLayout.BeginVertical();
        t.Frames(1);
        Assert.Contains(t.Errors, e => e.Contains("no matching EndVertical"));
    }

    [Fact]
    public void RichTextTagsColourAndSizeTheirRuns()
    {
        var (t, o) = Setup();
        using var _ = t;
        o.Draw = () => GuiLayout.Label("<size=50>wait <color=blue>5</color>s</size> <b>x</b> <nope>");
        t.Frames(1);
        var texts = t.Renderer.Calls.Where(c => c.Kind == DrawKind.Text).Select(c => (c.Text, c.Style.Size, c.Style.Color)).ToList();
        // Each change of style starts a new run. An unknown tag stays as plain text and joins the
        // space before it, while runs outside the size tag fall back to size 14.
        Assert.Equal([("wait ", 50f, Color.White), ("5", 50f, Color.Blue), ("s", 50f, Color.White), (" ", 14f, Color.White), ("x", 14f, Color.White), (" <nope>", 14f, Color.White)], texts);
        var five = t.Renderer.TextCalls("5").Single();
        Assert.True(five.Bounds.X > t.Renderer.TextCalls("wait ").Single().Bounds.X);
    }
}
