/*
 * Drives the toolkit's input from raw pointer, key and text reports to the events that objects
 * raise. Most tests place objects on a fixture's root, log handler calls in a list and compare its
 * exact order, so an extra event fails as surely as a missing one. Pointer and Click take points
 * on the root, while typed text and keys go to the host's input and take effect when Frames steps
 * it.
 */
using System.Numerics;
using Engine.Devices;

namespace UiKit.Tests;

public sealed class InputTests
{
    [Fact]
    public void Click_bubbles_with_capture_handlers_first()
    {
        using var f = new UiFixture();
        var panel = new UiComponent { Name = "panel" };
        panel.SetSize(300, 300);
        var box = UiFixture.Box("box", 0, 0, 100, 100);
        panel.AddChild(box);
        f.Root.AddChild(panel);
        var order = new List<string>();
        panel.OnClick.AddCapture(() => order.Add("panel capture"));
        panel.OnClick.Add(() => order.Add("panel"));
        // The handler logs whether the context names box as the initiator, which ties the click to
        // the object hit and not to the panel around it.
        box.OnClick.Add(ctx => order.Add("box " + (ctx.Initiator == box)));
        f.Click(new Vector2(50, 50));
        Assert.Equal(new[] { "panel capture", "box True", "panel" }, order);
    }

    /// <summary>
    /// After Set, a ends at 1 and not 0 or 2, so one of its two earlier handlers is dropped and the
    /// other still runs. Clear removes both kinds, since the last Call moves neither count.
    /// </summary>
    [Fact]
    public void Set_replaces_handlers_and_clear_removes_all()
    {
        var o = new UiObject();
        int a = 0, b = 0;
        o.OnClick.Add(() => a++);
        o.OnClick.AddCapture(() => a++);
        o.OnClick.Set(() => b++);
        o.OnClick.Call();
        Assert.Equal((1, 1), (a, b));
        o.OnClick.Clear();
        o.OnClick.Call();
        Assert.Equal((1, 1), (a, b));
    }

    [Fact]
    public void A_captured_touch_ends_on_its_object_even_when_released_elsewhere_and_does_not_click()
    {
        using var f = new UiFixture();
        var a = UiFixture.Box("a", 0, 0, 100, 100);
        var b = UiFixture.Box("b", 500, 0, 100, 100);
        f.Root.AddChild(a);
        f.Root.AddChild(b);
        var got = new List<string>();
        a.OnTouchBegin.Add(ctx => ctx.CaptureTouch());
        a.OnTouchMove.Add(() => got.Add("a move"));
        a.OnTouchEnd.Add(() => got.Add("a end"));
        a.OnClick.Add(() => got.Add("a click"));
        b.OnTouchEnd.Add(() => got.Add("b end"));
        f.Pointer(new Vector2(50, 50), true);
        // x 300 lies over neither box, so a hears this move only because it captured the touch.
        f.Pointer(new Vector2(300, 50), true);
        // The release is over b, which hears the end first as the object hit; a hears it next as
        // the captor. It adds no second move, and a gets no click because the pointer was let go
        // outside it.
        f.Pointer(new Vector2(550, 50), false);
        Assert.Equal(new[] { "a move", "b end", "a end" }, got);
    }

    [Fact]
    public void Roll_over_fires_while_dragging_across_objects()
    {
        using var f = new UiFixture();
        var a = UiFixture.Box("a", 0, 0, 100, 100);
        var b = UiFixture.Box("b", 100, 0, 100, 100);
        f.Root.AddChild(a);
        f.Root.AddChild(b);
        var got = new List<string>();
        a.OnRollOver.AddCapture(() => got.Add("a over"));
        a.OnRollOut.Add(() => got.Add("a out"));
        b.OnRollOver.AddCapture(() => got.Add("b over"));
        f.Pointer(new Vector2(50, 50), true);
        // The button is still held, and x 150 is inside b, which spans 100 to 200. The roll out of
        // a must come before the roll over of b.
        f.Pointer(new Vector2(150, 50), true);
        Assert.Equal(new[] { "a over", "a out", "b over" }, got);
    }

    [Fact]
    public void Text_input_takes_typing_backspace_and_max_length_while_focused()
    {
        using var f = new UiFixture();
        var input = new UiTextInput { Name = "code", MaxLength = 4 };
        input.SetSize(400, 60);
        f.Root.AddChild(input);
        var changes = new List<string>();
        input.OnChanged.Add(() => changes.Add(input.Text!));
        // Typed before the input has focus, so the character is dropped and not kept for later.
        f.Host.Input.ReportText('x');
        f.Frames(1);
        Assert.Equal("", input.Text);
        f.Click(new Vector2(10, 10));
        Assert.True(input.Focused);
        // Five characters arrive within one frame; the limit of 4 drops the e, and the batch
        // raises one change, not four.
        foreach (var ch in "abcde") f.Host.Input.ReportText(ch);
        f.Frames(1);
        Assert.Equal("abcd", input.Text);
        f.Host.Input.ReportKey(KeyCode.Backspace, true);
        f.Frames(1);
        f.Host.Input.ReportKey(KeyCode.Backspace, false);
        Assert.Equal("abc", input.Text);
        Assert.False(input.IsDesignText);
        Assert.Equal(new[] { "abcd", "abc" }, changes);
        input.DisplayAsPassword = true;
        input.Text = "abc";
        Assert.Equal("***", input.ShownText);
        f.Click(new Vector2(900, 900));
        Assert.False(input.Focused);
    }

    [Theory]
    [InlineData(UiAlign.Left, UiVertAlign.Top)]
    [InlineData(UiAlign.Center, UiVertAlign.Middle)]
    [InlineData(UiAlign.Right, UiVertAlign.Bottom)]
    public void The_prompt_sits_where_the_same_text_would(UiAlign align, UiVertAlign valign)
    {
        using var f = new UiFixture();
        var input = new UiTextInput { FontSize = 20, PromptText = "Code", Align = align, VerticalAlign = valign };
        input.SetSize(300, 90);
        f.Root.AddChild(input);
        f.Frames();
        var prompt = Assert.Single(f.Renderer.TextCalls("Code")).Bounds;
        // Takes the prompt off the root so that the second Assert.Single finds only the text
        // field's call.
        input.RemoveFromParent();
        // Without auto size the field stays 300 by 90, the same box as the input, so the alignment
        // has the same room to work in.
        var text = new UiTextField { FontSize = 20, Text = "Code", AutoSize = UiAutoSize.None, Align = align, VerticalAlign = valign };
        text.SetSize(300, 90);
        f.Root.AddChild(text);
        f.Frames();
        var shown = Assert.Single(f.Renderer.TextCalls("Code")).Bounds;
        Assert.Equal(shown.X, prompt.X, 0.5f);
        Assert.Equal(shown.Y, prompt.Y, 0.5f);
    }
}
