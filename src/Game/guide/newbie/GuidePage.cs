using UiKit;

namespace ProjectApp;

/// <summary>
/// One page of the guide overlay. Pages use what they carry of: a mask with a hole, a finger, a tip text, a
/// tap hint, a touch area, and a hint loader with its hint transition.
/// </summary>
public abstract class GuidePage : UiComponent
{
    public GuideMask? mask;
    public ComFinger? finger;
    public UiTextField? tip;
    /// <summary>The line that says any touch goes on.</summary>
    public UiTextField? tapHint;
    public UiGraph? touchArea;
    public UiLoader? hint;
    public UiTransition? hintTransition;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        mask = GetChild("mask") as GuideMask;
        finger = GetChild("finger") as ComFinger;
        tip = GetChild("tip") as UiTextField;
        tapHint = GetChild("hintTap") as UiTextField;
        touchArea = GetChild("touch") as UiGraph;
        hint = GetChild("hint") as UiLoader;
        hintTransition = GetTransition("hint");
        if (finger?.tap is { } tap) tap.InvalidateBatchingEveryFrame = true;
    }

    /// <summary>Shows the hint (and the tip beside it) and plays its transition in an endless loop.</summary>
    public void LoopHint()
    {
        if (hint is not null) hint.Visible = true;
        SetTipShown(true);
        hintTransition?.Play(-1, 0f, null);
    }

    /// <summary>Hides the hint while the player draws, and the tip with it, so the merge preview under it shows.</summary>
    public void HideHint()
    {
        if (hint is not null) hint.Visible = false;
        SetTipShown(false);
    }

    private void SetTipShown(bool shown)
    {
        if (tip is not null) tip.Visible = shown;
        if (GetChild("tipBg") is { } box) box.Visible = shown;
    }
}
