/*
 * Fills a demo screen with pieces taken from UI packages on disk. LoadCommonPackages must run
 * before Build, because Build creates its objects by package and item name. Build passes the
 * created pieces through Add, which skips those that came back null, so a missing piece leaves a
 * gap instead of stopping the build. The click handlers it wires keep using the view, toast and
 * bar after Build has returned.
 */
using System.Numerics;
using Engine.Logging;

namespace UiKit;

/// <summary>A small view of the common packages' pieces (icons, buttons, panel, toast, progress bar) for a test scene.</summary>
public static class UiShowcase
{
    /// <summary>
    /// Each name is both the file name without ".json" and the name the package is registered
    /// under, which the lookups in Build repeat literally.
    /// </summary>
    public static readonly string[] CommonPackages = { "A000_common", "A001_commonModule", "A002_bigBackground", "C001_common" };

    /// <summary>The folder the build copies the package files to (next to the program).</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "ui");

    /// <summary>Adds the common packages from "&lt;name&gt;.json" files of <paramref name="folder"/>; missing files are logged.</summary>
    public static int LoadCommonPackages(string? folder = null)
    {
        folder ??= DefaultFolder;
        int loaded = 0;
        foreach (var name in CommonPackages)
        {
            var path = Path.Combine(folder, name + ".json");
            byte[] bytes;
            // IOException also covers a missing file or folder, so one absent package is logged
            // and the loop goes on to the next.
            try { bytes = File.ReadAllBytes(path); }
            catch (IOException e)
            {
                EngineLog.Error($"[UiShowcase] cannot read {path}: {e.Message}");
                continue;
            }
            if (UiPackage.AddPackage(bytes, name) is not null) loaded++;
        }
        return loaded;
    }

    /// <summary>Builds the showcase on the stage's root (packages must be added) and returns it.</summary>
    public static UiComponent Build(UiStage stage)
    {
        var root = stage.Root;
        var view = new UiComponent { Name = "showcase", Opaque = false };
        view.SetSize(root.Width, root.Height);
        view.AddRelation(root, UiRelationType.Size);
        Add(view, UiPackage.CreateObject("A002_bigBackground", "com_bg_main"), 0, 0, o => o.SetSize(view.Width, view.Height));
        Add(view, UiPackage.CreateObject("A001_commonModule", "com_header"), 0, 0, o => o.Width = view.Width);

        string[] icons = { "icon_gold", "icon_masonry", "icon_energy", "icon_reward_01", "icon_reward_02", "icon_defaultHead", "nation_default", "icon_star" };
        for (int i = 0; i < icons.Length; i++)
        {
            var loader = new UiLoader { Name = icons[i], Fill = UiFillType.Scale, Url = UiPackage.GetItemUrl("A000_common", icons[i]) };
            loader.SetSize(110, 110);
            // Four columns, filled row by row: index 5 is column 1, row 1, so it lands at x = 60 +
            // 250 = 310, y = 220 + 150 = 370.
            loader.SetXY(60 + (i % 4) * 250, 220 + (i / 4) * 150);
            view.AddChild(loader);
        }

        // The cast gives null for a missing item and for one of another type; either way the piece
        // is not added and its handler is not wired.
        var toastButton = UiPackage.CreateObject("A000_common", "btn_common") as UiButton;
        Add(view, toastButton, 120, 560, b => b.Text = "Toast");
        var bar = UiPackage.CreateObject("A000_common", "pb_common") as UiProgressBar;
        Add(view, bar, 240, 730, null);
        var panelButton = UiPackage.CreateObject("A000_common", "btn_orange") as UiButton;
        Add(view, panelButton, 600, 560, b => b.Text = "Panel");

        var toast = UiPackage.CreateObject("C001_common", "com_toast") as UiComponent;
        // Centres a width of 800: in a view 1080 wide, x is 140. Alpha 0 keeps the toast invisible
        // until the button plays its transition.
        Add(view, toast, (view.Width - 800) / 2, 1500, t => t.Alpha = 0);
        var dot = UiPackage.CreateObject("C001_common", "com_reddot") as UiComponent;
        Add(view, dot, 460, 550, d => d.GetControllerAt(0).SelectedIndex = 1);

        if (toastButton is not null && toast is not null)
        {
            toastButton.OnClick.Add(() =>
            {
                toast.GetChild("title")?.SetCodeText("Saved! +100 gold");
                toast.GetTransitionAt(0).Play();
            });
        }
        // The bar is required too, since the handler animates it.
        if (panelButton is not null && bar is not null)
        {
            panelButton.OnClick.Add(() =>
            {
                // Each click makes a new panel, and its buttons dispose only that one.
                var panel = UiPackage.CreateObject("A001_commonModule", "com_panel") as UiComponent;
                if (panel is null) return;
                panel.GetChildByPath("frame.title")?.SetCodeText("Reward");
                panel.GetChild("content")?.SetCodeText("You got 25 diamonds.");
                panel.SetPivot(0.5f, 0.5f, true);
                panel.SetXY(view.Width / 2, view.Height / 2);
                view.AddChild(panel);
                panel.SetScale(0.65f, 0.65f);
                // Grows from 0.65 to full size in 0.3 seconds, on unscaled time so that a paused
                // or slowed game does not hold it up.
                panel.TweenScale(Vector2.One, 0.3f).SetEase(UiEaseType.BackOut).SetIgnoreEngineTimeScale(true);
                // A full bar runs back to 0; any lower value, even one caught in mid-tween, runs
                // to Max.
                bar.TweenValue(bar.Value >= bar.Max ? 0 : bar.Max, 1f);
                if (panel.GetChild("okButton") is UiButton ok) ok.OnClick.Add(() => panel.Dispose());
                if (panel.GetChildByPath("frame.closeButton") is UiButton close) close.OnClick.Add(() => panel.Dispose());
            });
        }
        root.AddChild(view);
        return view;
    }

    private static void Add<T>(UiComponent view, T? o, float x, float y, Action<T>? setup) where T : UiObject
    {
        if (o is null) return;
        o.SetXY(x, y);
        // Setup runs before the object joins the view, and is null where position alone is enough.
        setup?.Invoke(o);
        view.AddChild(o);
    }
}
