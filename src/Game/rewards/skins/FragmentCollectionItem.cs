/*
 * Displays one skin's fragment progress in a list row. OnConstructed resolves the controls by
 * position, then Init, called by ComGiftSkinsUI for each row, copies the values in.
 */
using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_fragmentcollection": a skin's picture, name and fragments collected.</summary>
public sealed class FragmentCollectionItem : UiComponent
{
    public const string URL = "ui://qgl4fgwzsi1m32";

    public UiLoader? picture;
    public UiTextField? nameText;
    public UiProgressBar? progress;
    private SkinPuzzleInfo? puzzle;

    public SkinPuzzleInfo? Puzzle => puzzle;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        // Index 5 is the last one read; a component with fewer than six children keeps null
        // controls, which Init skips.
        if (ChildCount < 6) return;
        picture = GetChildAt(3) as UiLoader;
        nameText = GetChildAt(4) as UiTextField;
        progress = GetChildAt(5) as UiProgressBar;
    }

    public void Init(ComGiftModel? model, SkinPuzzleInfo info)
    {
        puzzle = info;
        if (picture is not null) picture.Url = UIHelper.GetItemURL(ComGiftModel.CommonPackageName, info.skinRes);
        if (nameText is not null) nameText.Text = info.skinName;
        if (progress is not null)
        {
            progress.Min = 0;
            progress.Max = info.puzzleNumber;
            // The bar is a snapshot: fragments added later appear only after another Init.
            progress.Value = info.count;
        }
    }
}
