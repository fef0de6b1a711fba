using System.Numerics;
using Engine.Core;
using UiKit;

namespace OrbitCore;

public sealed partial class UIMgr
{
    public const string MaskName = "UIMask";
    public const float MaskSize = 5000f;

    // ---- masks ----

    /// <summary>A mask of that colour: the oldest released one, or a new 5000 by 5000 rectangle centred on the root.</summary>
    public UiGraph GetMask(Vector4 color)
    {
        var fill = ToColor(color);
        var mask = DequeueMask();
        if (mask is null)
        {
            mask = new UiGraph { Name = MaskName, DisplayName = MaskName };
            mask.SetPivot(0.5f, 0.5f, true);
            mask.DrawRect(MaskSize, MaskSize, 0f, Color.Black, fill);
            mask.Position = maskPosition;
            return mask;
        }
        mask.Color = fill;
        mask.Visible = true;
        return mask;
    }

    public UiGraph? DequeueMask()
    {
        while (maskPool.Count > 0)
        {
            var mask = maskPool.Dequeue();
            if (!mask.IsDisposed) return mask;
        }
        return null;
    }

    public void ReleaseMask(BaseUI ui)
    {
        var mask = ui.maskGraph;
        if (mask is null) return;
        ui.uiComponent?.RemoveChild(mask);
        mask.RemoveFromParent();
        ui.maskGraph = null;
        mask.OnClick.Clear();
        mask.Visible = false;
        maskPool.Enqueue(mask);
    }

    private static Color ToColor(Vector4 c) => Color.FromFloats(c.X, c.Y, c.Z, c.W);

    // ---- open and close animations ----

    /// <summary>Scales the view's component from 0.65 to 1 about its centre (back-out, 0.3 s, real time).</summary>
    public void OpenUIAnim(BaseUI ui)
    {
        var component = ui.uiComponent;
        if (component is null) return;
        component.SetPivot(VectorConst.Half.X, VectorConst.Half.Y, component.PivotAsAnchor);
        component.Scale = UIAnimConst.AnimScale;
        ui.openTweener = UiTweener.To(UIAnimConst.AnimScale, Vector2.One, UIAnimConst.AnimDuration)
            .SetTarget(component, UiTweenProperty.Scale)
            .SetEase(UiEaseType.BackOut)
            .SetIgnoreEngineTimeScale(true)
            .OnComplete(() =>
            {
                ui.openTweener = null;
                ui.Internal_OpenAnimEnd();
            });
    }

    /// <summary>Shrinks the view's component from its current scale to 0.65 (back-in, 0.3 s, real time), then runs <paramref name="end"/>.</summary>
    public void CloseUIAnim(BaseUI ui, Action end)
    {
        var component = ui.uiComponent;
        if (component is null)
        {
            end();
            return;
        }
        ui.closeTweener = UiTweener.To(component.Scale, UIAnimConst.AnimScale, UIAnimConst.AnimDuration)
            .SetTarget(component, UiTweenProperty.Scale)
            .SetEase(UiEaseType.BackIn)
            .SetIgnoreEngineTimeScale(true)
            .OnComplete(() =>
            {
                ui.closeTweener = null;
                ui.Internal_CloseAnimEnd();
                end();
            });
    }

    /// <summary>Gives the push buttons of a freshly built view the 0.9 press scale about their centre; "obtn_" buttons keep their own.</summary>
    public static void SetButtonPressScale(UiComponent component)
    {
        for (int i = 0; i < component.ChildCount; i++)
        {
            var child = component.GetChildAt(i);
            if (child is UiButton { Mode: UiButtonMode.Common } button)
            {
                if (button.Name.StartsWith("obtn_", StringComparison.Ordinal)) continue;
                button.SetPivot(0.5f, 0.5f, false);
                button.SetPressScale(UIAnimConst.PressScale);
            }
            else if (child is UiComponent c) SetButtonPressScale(c);
        }
    }
}
