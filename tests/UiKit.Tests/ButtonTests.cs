/*
 * Drives buttons with simulated pointer input and with FireClick, then checks the controller page,
 * scale, sounds and events. MakeButton puts a 200x100 button at (100, 100) under the fixture's
 * root, so a pointer at (150, 150) is on it. Pointer takes a position and whether the pointer is
 * pressed, and the button reacts by switching pages of its controller.
 */
using System.Numerics;

namespace UiKit.Tests;

public sealed class ButtonTests
{
    private static UiButton MakeButton(UiFixture f, UiButtonMode mode = UiButtonMode.Common)
    {
        var b = new UiButton { Name = "btn", Mode = mode, Sound = "ui_click", SoundVolumeScale = 0.5f };
        b.SetSize(200, 100);
        var c = new UiController("button");
        // The button picks its look by these page names, and the first one added, "up", is the
        // page it starts on.
        foreach (var p in new[] { "up", "down", "over", "selectedOver", "disabled", "selectedDisabled" }) c.AddPage(p);
        b.AddController(c);
        b.ButtonController = c;
        b.AddChild(UiFixture.Box("bg", 0, 0, 200, 100));
        b.SetXY(100, 100);
        f.Root.AddChild(b);
        return b;
    }

    [Fact]
    public void Press_scales_plays_the_sound_and_release_restores_even_off_the_button()
    {
        using var f = new UiFixture();
        var b = MakeButton(f);
        b.SetPressScale(0.9f);
        int clicks = 0;
        b.OnClick.Add(() => clicks++);
        f.Pointer(new Vector2(150, 150), true);
        Assert.Equal("down", b.ButtonController!.SelectedPage);
        Assert.Equal(0.9f, b.ScaleX, 4);
        Assert.Equal(new[] { ("ui_click", 0.5f) }, f.Sounds);
        // Released far outside the button: scale and page go back, but no click is raised and no
        // second sound is played.
        f.Pointer(new Vector2(800, 800), false);
        Assert.Equal(1f, b.ScaleX, 4);
        Assert.Equal("up", b.ButtonController.SelectedPage);
        Assert.Equal(0, clicks);
        Assert.Single(f.Sounds);
    }

    [Fact]
    public void Muted_locked_and_grayed_buttons()
    {
        using var f = new UiFixture();
        var b = MakeButton(f);
        b.SetPressScale(0.9f);
        b.MutePressSound = true;
        b.LockPressScale = true;
        f.Pointer(new Vector2(150, 150), true);
        Assert.Equal(1f, b.ScaleX);
        Assert.Empty(f.Sounds);
        // The press has to end before the state is changed, so that the grayed part starts from a
        // released button.
        f.Pointer(new Vector2(150, 150), false);
        b.MutePressSound = false;
        // Graying switches the page at once, with no pointer event needed.
        b.Grayed = true;
        Assert.Equal("disabled", b.ButtonController!.SelectedPage);
        f.Pointer(new Vector2(150, 150), true);
        Assert.Equal("selectedDisabled", b.ButtonController.SelectedPage);
        // The mute is off again here, so it is the grayed state that keeps the press silent.
        Assert.Empty(f.Sounds);
        f.Pointer(new Vector2(150, 150), false);
        Assert.Equal("disabled", b.ButtonController.SelectedPage);
    }

    [Fact]
    public void Check_toggles_on_click_and_radio_selects_its_page()
    {
        using var f = new UiFixture();
        var check = MakeButton(f, UiButtonMode.Check);
        int changed = 0;
        check.OnChanged.Add(() => changed++);
        f.Click(new Vector2(150, 150));
        Assert.True(check.Selected);
        // The pointer still rests on the button after the click, hence the hover variant of the
        // selected look.
        Assert.Equal("selectedOver", check.ButtonController!.SelectedPage);
        f.Pointer(new System.Numerics.Vector2(900, 900), false);
        // Away from the pointer a selected button shows "down", the same page as a pressed one.
        Assert.Equal("down", check.ButtonController.SelectedPage);
        f.Click(new Vector2(150, 150));
        Assert.False(check.Selected);
        Assert.Equal(2, changed);

        var tabs = new UiController("tabs");
        tabs.AddPage("a");
        tabs.AddPage("b");
        var radio = MakeButton(f, UiButtonMode.Radio);
        // MakeButton puts it in the same place as the check button, so it is moved away to receive
        // its own click.
        radio.SetXY(400, 400);
        radio.RelatedController = tabs;
        // Selecting the radio button moves the tabs controller to this page, from index 0 to 1.
        radio.RelatedPageIndex = 1;
        f.Click(new Vector2(450, 450));
        Assert.True(radio.Selected);
        Assert.Equal(1, tabs.SelectedIndex);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Fire_click_runs_handlers_with_or_without_the_press_effect(bool effect)
    {
        using var f = new UiFixture();
        var b = MakeButton(f);
        b.SetPressScale(0.9f);
        var parentClicks = 0;
        f.Root.OnClick.Add(() => parentClicks++);
        int clicks = 0;
        b.OnClick.Add(() => clicks++);
        // The click reaches the button's handler and then the root's, once each. With the effect
        // on, the press scale and sound come along too.
        b.FireClick(effect);
        Assert.Equal(1, clicks);
        Assert.Equal(1, parentClicks);
        Assert.Equal(effect ? 0.9f : 1f, b.ScaleX, 4);
        Assert.Equal(effect ? 1 : 0, f.Sounds.Count);
        // Ten frames give the press effect time to end by itself; no pointer release is sent.
        f.Frames(10);
        Assert.Equal(1f, b.ScaleX, 4);
        Assert.False(b.IsDown);
    }

    [Fact]
    public void Set_code_text_on_a_button_changes_nothing()
    {
        using var f = new UiFixture();
        var b = MakeButton(f);
        var title = new UiTextField { Name = "title", Text = "Play" };
        b.AddChild(title);
        b.SetCodeText("Other");
        // The design text stays in place and is still flagged as such, though the child is named
        // "title".
        Assert.Equal("Play", title.Text);
        Assert.True(title.IsDesignText);
    }
}
