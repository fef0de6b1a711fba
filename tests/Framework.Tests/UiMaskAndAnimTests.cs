/*
 * Checks the visual side of opening and closing views: the mask behind a view and the pool it
 * returns to, the open and close animations, and the press effect given to buttons. Views come
 * from UiHost, which records their steps, and each test sets the flags it needs through the
 * configure callback. Animation tests step the host's clock and look at the tweener, the scale and
 * the recorded steps between the steps.
 */
using System.Numerics;
using Engine.Core;
using OrbitCore;
using UiKit;

namespace Framework.Tests;

public sealed class UiMaskAndAnimTests
{
    /// <summary>
    /// Three different colours, so a mask taken from the pool with its old red still on it would be
    /// noticed.
    /// </summary>
    private static readonly Vector4 Red = new(1, 0, 0, 0.5f), Green = new(0, 1, 0, 0.5f), Blue = new(0, 0, 1, 0.5f);

    [Fact]
    public void Masks_sit_behind_the_view_centred_on_the_root_and_are_reused_first_in_first_out()
    {
        using var u = new UiHost();
        var a = u.Opened("A", c => { c.isMask = true; c.maskColor = Red; });
        var b = u.Opened("B", c => { c.isMask = true; c.maskColor = Red; });
        var maskA = a.maskGraph!;
        var maskB = b.maskGraph!;
        Assert.Equal(("UIMask", "UIMask"), (maskA.Name, maskA.DisplayName));
        // Index 0 is drawn first, which puts the mask behind everything else in the view.
        Assert.Same(maskA, a.uiComponent!.GetChildAt(0));
        Assert.Equal(new Vector2(5000, 5000), maskA.Size);
        Assert.Equal(u.Ui.GRoot!.Size * 0.5f, maskA.Position);

        // The order of closing sets the order of the pool: A's mask goes in first and must come
        // out first, for C1.
        a.Close();
        b.Close();
        Assert.False(maskA.Visible);
        Assert.Equal(2, u.Ui.MaskPoolCount);

        var c1 = u.Opened("C1", c => { c.isMask = true; c.maskColor = Green; });
        var c2 = u.Opened("C2", c => { c.isMask = true; c.maskColor = Blue; });
        // The pool held two masks and both are now in use, so the third view gets a new one and
        // the pool count ends at 0.
        var c3 = u.Opened("C3", c => { c.isMask = true; c.maskColor = Red; });
        Assert.Same(maskA, c1.maskGraph);
        Assert.Same(maskB, c2.maskGraph);
        Assert.NotSame(maskA, c3.maskGraph);
        Assert.NotSame(maskB, c3.maskGraph);
        Assert.Equal(Color.FromFloats(0, 1, 0, 0.5f), c1.maskGraph!.Color);
        Assert.Equal(Color.FromFloats(0, 0, 1, 0.5f), c2.maskGraph!.Color);
        Assert.True(c1.maskGraph.Visible);
        Assert.Same(c1.maskGraph, c1.uiComponent!.GetChildAt(0));
        Assert.Equal(0, u.Ui.MaskPoolCount);
    }

    [Fact]
    public void A_reused_mask_drops_the_click_close_of_its_previous_view()
    {
        using var u = new UiHost();
        var a = u.Opened("A", c => { c.isMask = true; c.isMaskClickClose = true; });
        var mask = a.maskGraph!;
        Assert.Equal(1, mask.OnClick.Count);
        a.Close();
        var b = u.Opened("B", c => c.isMask = true);
        // The next check means something only if this is the same mask. Its handler still belonged
        // to view A, so a click would otherwise reach a closed view.
        Assert.Same(mask, b.maskGraph);
        Assert.Equal(0, mask.OnClick.Count);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void The_open_animation_grows_from_0_65_to_1_in_real_time_whatever_the_time_scale(float timeScale)
    {
        using var u = new UiHost();
        // At scale 0 game time stands still, so the animation can finish only in real time.
        u.H.Host.Clock.TimeScale = timeScale;
        var v = u.View("V", c => c.isOpenAnim = true);
        v.Open(null);
        var component = v.uiComponent!;
        // A centred pivot makes the view grow from its middle and not from its top left corner.
        Assert.Equal(new Vector2(0.5f, 0.5f), component.Pivot);
        Assert.Equal(new Vector2(0.65f, 0.65f), component.Scale);
        Assert.NotNull(v.openTweener);
        Assert.Equal(UiEaseType.BackOut, v.openTweener!.Ease);

        // The end is bracketed: not reached after 0.15 s, reached after 0.35 s in all. By then the
        // tweener is cleared and the end step is recorded exactly once.
        u.H.StepSecondsOf(0.15f);
        Assert.DoesNotContain("OpenAnimEnd", u.Of("V"));
        u.H.StepSecondsOf(0.2f);
        Assert.Equal(Vector2.One, component.Scale);
        Assert.Null(v.openTweener);
        Assert.Single(u.Of("V"), "OpenAnimEnd");
    }

    [Fact]
    public void Closing_during_the_open_animation_kills_it_and_shrinks_from_the_scale_reached()
    {
        using var u = new UiHost();
        var v = u.View("V", c => { c.isOpenAnim = true; c.isCloseAnim = true; });
        v.Open(null);
        var component = v.uiComponent!;
        u.H.StepSecondsOf(0.1f);
        var reached = component.Scale;
        // Makes sure that the animation has moved before Close; otherwise the start value checked
        // below could just be the initial 0.65.
        Assert.NotEqual(new Vector2(0.65f, 0.65f), reached);

        v.Close();
        Assert.Null(v.openTweener);
        var close = v.closeTweener!;
        // Shrinking starts from the scale reached, so the view does not jump to full size first.
        Assert.Equal(reached, new Vector2(close.StartValue.X, close.StartValue.Y));
        Assert.Equal(UiEaseType.BackIn, close.Ease);
        // Close only starts the animation. The component lives until the tween ends and is
        // disposed after that, which the recorded order Close, CloseAnimEnd, Destroy confirms.
        Assert.False(component.IsDisposed);

        u.H.StepSecondsOf(0.35f);
        Assert.True(component.IsDisposed);
        // The killed open animation must not report an end it never reached.
        Assert.DoesNotContain("OpenAnimEnd", u.Of("V"));
        Assert.Equal(new[] { "Close", "CloseAnimEnd", "Destroy" }, u.Of("V").Where(s => s is "Close" or "CloseAnimEnd" or "Destroy"));
    }

    [Fact]
    public void Animations_stay_off_while_their_switches_are_off()
    {
        using var u = new UiHost();
        // These global switches win over the view's own flags: the view opens at full scale
        // without a tweener, and Close removes the component within the call.
        UIAnimConst.OpenAnimEnabled = false;
        UIAnimConst.CloseAnimEnabled = false;
        var v = u.View("V", c => { c.isOpenAnim = true; c.isCloseAnim = true; });
        v.Open(null);
        Assert.Null(v.openTweener);
        Assert.Equal(Vector2.One, v.uiComponent!.Scale);
        v.Close();
        Assert.Null(v.uiComponent);
    }

    [Fact]
    public void Push_buttons_of_a_new_view_get_the_press_scale_except_obtn_buttons()
    {
        using var u = new UiHost();
        var view = u.Opened("V").uiComponent!;
        UiButton Button(string path) => (UiButton)view.GetChildByPath(path)!;

        // The three buttons sit at the top level, inside a group and inside another button, so the
        // search has to go down through the whole tree. Dots in a path separate the levels.
        foreach (var pressed in new[] { Button("btn_ok"), Button("group.btn_inner"), Button("check.btn_in_check") })
        {
            Assert.Equal((UiButtonDownEffect.Scale, 0.9f), (pressed.DownEffect, pressed.DownEffectValue));
            Assert.Equal(new Vector2(0.5f, 0.5f), pressed.Pivot);
        }
        // The "obtn" name opts out of the effect. The pivot must stay at zero too, as setting the
        // press scale also moves it to the centre.
        var keep = Button("obtn_keep");
        Assert.NotEqual(UiButtonDownEffect.Scale, keep.DownEffect);
        Assert.Equal(Vector2.Zero, keep.Pivot);
        // "check" is a button as well but gets no press scale, although the button inside it does.
        Assert.NotEqual(UiButtonDownEffect.Scale, Button("check").DownEffect);
    }
}
