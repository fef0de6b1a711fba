using Skeleton;
using UiKit;

namespace ProjectApp;

/// <summary>
/// A chain line between two tiles ("com_line"): a drawn bar that the board rotates and places at the midpoint,
/// and its skeleton effect ("Effect/fx_heng" straight, "Effect/fx_xie" diagonal) in child 0.
/// </summary>
public sealed class ComLine : UiComponent
{
    public const string URL = "ui://ygjmyzpmkd111g";
    public const float StraightLength = 182f;
    public const float Thickness = 26f;

    /// <summary>Child 0: the effect holder.</summary>
    public UiGraph? holder;
    private UiGraph? bar;
    private SkeletonAnimation? effect;

    public SkeletonAnimation? Effect => effect;
    public bool IsDiagonal { get; private set; }

    public static ComLine CreateInstance()
    {
        var l = TileArt.FromPackage<ComLine>("com_line");
        if (l is null)
        {
            l = new ComLine { Name = "com_line" };
            l.SetSize(StraightLength, Thickness);
            l.AddChild(TileArt.Holder("holder", StraightLength / 2, Thickness / 2));
            l.AddChild(new UiGraph { Name = "bar", Touchable = false });
        }
        l.Touchable = false;
        l.SetPivot(0.5f, 0.5f, true);
        l.holder = TileArt.Child<UiGraph>(l, "holder", 0);
        l.bar = l.GetChild("bar") as UiGraph;
        return l;
    }

    /// <summary>The straight or diagonal look, playing <paramref name="animation"/> once.</summary>
    public void SetLook(bool diagonal, string animation)
    {
        IsDiagonal = diagonal;
        if (bar is not null)
        {
            float length = diagonal ? StraightLength * 1.414f : StraightLength;
            SetSize(length, Thickness);
            bar.DrawRoundRect(length, Thickness, Thickness / 2, TileArt.Cream.WithAlpha(0.92f), 3f, TileArt.Slate.WithAlpha(0.35f));
            if (holder is not null) holder.SetXY(length / 2, Thickness / 2);
        }
        if (effect is { IsDestroyed: false })
        {
            OrbitCore.SkeletonAnimHelper.PlayAnimation(effect, animation);
            return;
        }
        effect = EffectUtil.LoadSkeletonOnce(diagonal ? EffectPath.fx_xie : EffectPath.fx_heng, holder, animation);
    }

    /// <summary>Destroys the line's effect and forgets it.</summary>
    public void ClearEffect()
    {
        EffectUtil.DestroySkeleton(effect);
        effect = null;
        holder?.SetNativeObject(null);
    }
}
