using UiKit;

namespace ProjectApp;

/// <summary>The shadow under a cell ("com_gridshadow"): an image and the holder that flies to the energy bar.</summary>
public sealed class ComGridShadow : UiComponent
{
    public const string URL = "ui://ygjmyzpmeov5gv";

    /// <summary>Child 0: the shadow image.</summary>
    public UiObject? image;
    /// <summary>Child 1: the holder of the flying diamond.</summary>
    public UiGraph? holder;

    public static ComGridShadow CreateInstance()
    {
        var s = TileArt.FromPackage<ComGridShadow>("com_gridshadow");
        if (s is null)
        {
            s = new ComGridShadow { Name = "com_gridshadow" };
            float size = TileArt.TileSize;
            s.SetSize(size, size);
            var img = new UiGraph { Name = "image", Touchable = false };
            img.DrawRoundRect(size, size, TileArt.CornerRadius, TileArt.Slate.WithAlpha(0.10f));
            img.SetXY(0f, 8f);
            s.AddChild(img);
            s.AddChild(TileArt.Holder("holder", size / 2, size / 2));
        }
        s.Touchable = false;
        s.image = s.ChildCount > 0 ? s.GetChildAt(0) : null;
        s.holder = TileArt.Child<UiGraph>(s, "holder", 1);
        return s;
    }
}
