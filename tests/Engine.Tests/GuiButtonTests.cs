/*
 * Drives layout buttons through the host's pointer input and checks that a press is reported once,
 * on the frame the pointer goes down. A first frame has to be drawn before the click, because the
 * click position is taken from the text the renderer recorded.
 */
using System.Numerics;
using Engine.Core;
using Engine.Gui;

namespace Engine.Tests;

using Gui = Engine.Gui.Gui;

public class GuiButtonTests
{
    private sealed class Panel : Component
    {
        public readonly List<string> Pressed = new();
        public Matrix3x2 Matrix = Matrix3x2.Identity;

        protected internal override void OnGUI()
        {
            Gui.Matrix = Matrix;
            if (GuiLayout.Button("first")) Pressed.Add("first");
            if (GuiLayout.Button("second")) Pressed.Add("second");
        }
    }

    [Theory]
    [InlineData(1f, "first")]
    [InlineData(1f, "second")]
    [InlineData(2f, "second")]
    [InlineData(2f, null)]
    public void A_button_reports_the_frame_the_pointer_went_down_inside_it(float scale, string? target)
    {
        using var t = new TestHost();
        var panel = new SceneObject("panel").AddComponent<Panel>();
        panel.Matrix = Matrix3x2.CreateScale(scale);
        t.Frames(1);
        // Recorded bounds already include the matrix, so their centre can serve as the pointer
        // position at either scale. With no target the point lies at the first button's height but
        // too far right to hit it.
        var at = target is null ? new Vector2(400 * scale, 2) : t.Renderer.TextCalls(target).Single().Bounds.Center;

        t.Host.Input.ReportPointer(at, true);
        t.Frames(1);
        Assert.Equal(target is null ? Array.Empty<string>() : new[] { target }, panel.Pressed);
        // Holding the pointer for two more frames and then releasing it must not add another
        // press.
        t.Frames(2);
        t.Host.Input.ReportPointer(at, false);
        t.Frames(1);
        Assert.Equal(target is null ? 0 : 1, panel.Pressed.Count);
    }

    [Fact]
    public void A_button_outside_the_drawing_pass_is_logged_and_never_pressed()
    {
        using var t = new TestHost();
        Assert.False(GuiLayout.Button("x"));
        Assert.Contains(t.Errors, e => e.Contains("GuiLayout.Button"));
    }
}
