/*
 * Turns a package item's JSON description into a live component tree. BuildComponent makes the
 * object, then BuildChild makes each child and calls back into BuildComponent for nested component
 * items, one depth higher. Relations, gears and transitions are attached once the children exist,
 * and the controllers are applied after that. The class keeps no state of its own; translated
 * texts are cached on the UiPackageItem and read by later builds of the same item. Bad references
 * and unknown words are logged and skipped or replaced by a default, while an exception that
 * escapes ends up in UiPackage.CreateObject, which logs it and returns null.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Engine.Core;
using Engine.Logging;

namespace UiKit;

/// <summary>Builds display objects from package item descriptions.</summary>
internal static class UiPackageBuilder
{
    /// <summary>
    /// Depth starts at 0 for the requested component and 16 is still built, so a component that
    /// contains itself yields 17 nested levels before the next one is refused.
    /// </summary>
    private const int MaxDepth = 16;

    /// <summary>
    /// Returns null when the nesting limit is passed; the caller then drops that one child and
    /// keeps the rest of the tree. The order of steps matters: controllers before gears, all
    /// children before relations, and everything before OnConstructed.
    /// </summary>
    public static UiComponent? BuildComponent(UiPackageItem item, int depth)
    {
        if (depth > MaxDepth)
        {
            EngineLog.Error($"[UiPackage] {item} nests components too deeply (a component containing itself?).");
            return null;
        }
        // An item without a description is built as an empty component, because the blank
        // description makes the loops below run over nothing.
        var d = item.Description ?? new PackageJson.Item();
        var c = UiObjectFactory.NewComponent(item);
        c.PackageItem = item;
        c.Name = item.Name;
        c.DisplayName = item.Name;
        c.SetSize(item.Width, item.Height);
        if (d.Opaque.HasValue) c.Opaque = d.Opaque.Value;
        SetOverflow(c, d.Overflow, d.Scroll);
        // Must run before the children and gears are built, since TextOf and AddGears read the
        // texts it stores on the item.
        Translate(item, d);

        foreach (var cd in d.Controllers ?? new List<PackageJson.Controller>())
        {
            var ctl = new UiController(cd.Name ?? "");
            foreach (var p in cd.Pages ?? new List<string>()) ctl.AddPage(p);
            // The selection is an index into the pages, so it is set after they have been added.
            ctl.SetSelectedIndexSilently(cd.Selected);
            c.AddController(ctl);
        }

        var descs = d.Children ?? new List<PackageJson.Child>();
        // Pairs each child with its description. Skipped children leave gaps, so an index into the
        // description list would not match an index into the component's children.
        var built = new List<(UiObject, PackageJson.Child)>(descs.Count);
        foreach (var cd in descs)
        {
            var child = BuildChild(item, cd, depth);
            if (child is null) continue;
            c.AddChild(child);
            built.Add((child, cd));
        }
        // A second pass, because a relation may name a sibling that is described later in the
        // list; in one pass GetChild would not find it yet.
        foreach (var (child, cd) in built)
        {
            AddRelations(c, child, cd, item);
            AddGears(c, child, cd, item);
        }
        foreach (var td in d.Transitions ?? new List<PackageJson.Transition>()) c.AddTransition(ReadTransition(c, td, item));

        // Chosen by the class of the object, not by the item's extension, so a registered creator
        // that returns a subclass of UiButton also receives the item's button settings.
        switch (c)
        {
            case UiButton b: SetupButton(b, d.Button, item); break;
            case UiProgressBar pb:
                // Without a progress description the defaults of ProgressProps are used, so
                // SetupProgressBar runs in either case.
                var pp = d.Progress ?? new PackageJson.ProgressProps();
                if (pp.TitleFormat is not null) pb.TitleFormat = pp.TitleFormat;
                pb.SetupProgressBar(pp.Min, pp.Max, pp.Value);
                break;
            case UiComboBox cb:
                var cp = d.Combo ?? new PackageJson.ComboProps();
                cb.VisibleItemCount = cp.VisibleItemCount;
                cb.Items = cp.Items?.ToArray() ?? Array.Empty<string>();
                cb.Values = cp.Values?.ToArray() ?? Array.Empty<string>();
                cb.SetupComboBox(cp.Selected);
                break;
        }
        // The selected pages were set before any gear existed. Applying the controllers here
        // brings the children in line with those pages.
        c.ApplyAllControllers();
        if (c is UiButton btn) btn.SetupButton();
        foreach (var t in c.Transitions)
            if (t.AutoPlay) t.Play(t.AutoPlayTimes, 0f, null);
        // Code of a registered class may throw here; the exception is logged and the finished
        // object is still returned. For a nested component this runs before BuildChild sets the
        // instance's name, size, position and overrides and before it joins its parent, so
        // OnConstructed sees the item's own values.
        try { c.OnConstructed(); }
        catch (Exception e) { EngineLog.Exception(e, $"[UiPackage] {c.GetType().Name}.OnConstructed of {item} failed:"); }
        return c;
    }

    /// <summary>
    /// Collects the translated texts of an item's children once per item. The Translated mark makes
    /// later builds reuse the dictionary until UiPackage.ClearTranslatedMarks resets it; while no
    /// language is set the item stays unmarked, so a later build can still translate it.
    /// </summary>
    private static void Translate(UiPackageItem item, PackageJson.Item d)
    {
        if (UiStage.Language is null || item.Translated) return;
        item.Translated = true;
        item.TranslatedTexts = null;
        // Texts are looked up by package id followed by item id: package "ab12" and item "c3" give
        // the key "ab12c3".
        var key = item.Owner.Id + item.Id;
        foreach (var cd in d.Children ?? new List<PackageJson.Child>())
        {
            if (cd.Id is null) continue;
            AddTranslation(item, key, cd.Id);
            foreach (var gd in cd.Gears ?? new List<PackageJson.Gear>())
            {
                if (!string.Equals(gd.Type, nameof(UiGearKind.Text), StringComparison.OrdinalIgnoreCase) || gd.Values is null) continue;
                // Each page of a text gear has its own entry, named by child id, suffix and page
                // key. AddGears composes the same name from the same raw page key, so the two must
                // change together.
                foreach (var page in gd.Values.Keys) AddTranslation(item, key, cd.Id + UiGear.TextPageSuffix + page);
            }
        }
    }

    private static void AddTranslation(UiPackageItem item, string key, string id)
    {
        var t = UiTranslationTable.GetText(key, id);
        if (t is null) return;
        // The dictionary is created at the first hit, so an item without translations keeps null
        // and lookups skip it.
        item.TranslatedTexts ??= new Dictionary<string, string>(StringComparer.Ordinal);
        item.TranslatedTexts[id] = t;
    }

    /// <summary>
    /// The translation stored for the child's id wins over the text in the design. A child without
    /// an id cannot be translated, and the result is null when neither text exists.
    /// </summary>
    private static string? TextOf(UiPackageItem owner, PackageJson.Child cd, string? design)
    {
        if (cd.Id is not null && owner.TranslatedTexts is not null && owner.TranslatedTexts.TryGetValue(cd.Id, out var t)) return t;
        return design;
    }

    /// <summary>
    /// Builds one child in two stages: the switch creates the object and its type-specific state,
    /// then the shared tail applies name, transform and flags. Returns null, after a log entry, for
    /// an unknown type or a component that cannot be resolved or built.
    /// </summary>
    private static UiObject? BuildChild(UiPackageItem owner, PackageJson.Child cd, int depth)
    {
        var type = (cd.Type ?? "").ToLowerInvariant();
        UiObject? o;
        switch (type)
        {
            case "graph":
            {
                var g = new UiGraph();
                var fill = UiColors.Parse(cd.Color, Color.White);
                var line = UiColors.Parse(cd.LineColor, Color.Black);
                // A missing width or height counts as 0 for a graph, as there is no item to take a
                // size from.
                float w = cd.Width ?? 0, h = cd.Height ?? 0;
                switch ((cd.Shape ?? "rect").ToLowerInvariant())
                {
                    case "none": g.SetSize(w, h); break;
                    case "ellipse": g.DrawEllipse(w, h, fill, cd.LineSize, line); break;
                    case "roundrect": g.DrawRoundRect(w, h, cd.Radius, fill, cd.LineSize, line); break;
                    // A missing shape and an unknown word both end up as a rectangle.
                    default: g.DrawRect(w, h, cd.LineSize, line, fill); break;
                }
                o = g;
                break;
            }
            case "image":
            {
                var src = ResolveItem(owner, cd);
                if (src is null || src.Type != UiPackageItemType.Image)
                {
                    EngineLog.Warning($"[UiPackage] {owner}: image {cd.Name} names no image item \"{cd.Src}\".");
                    // Unlike a missing component, a missing image leaves an empty placeholder, so
                    // relations and gears that refer to this child still find an object.
                    o = new UiImage();
                }
                else
                {
                    var img = new UiImage { Art = src.Art };
                    // The item's size is the starting point; the shared tail replaces the
                    // dimensions the child gives. A 64 by 32 image with just a width of 100
                    // becomes 100 by 32.
                    img.SetSize(src.Width, src.Height);
                    o = img;
                }
                if (cd.Color is not null) ((UiImage)o).Color = UiColors.Parse(cd.Color, Color.White);
                break;
            }
            case "text": case "richtext": case "input":
            {
                UiTextField tf = type == "richtext" ? new UiRichTextField() : type == "input" ? new UiTextInput() : new UiTextField();
                SetupText(tf, cd);
                if (cd.Width.HasValue || cd.Height.HasValue) tf.SetSize(cd.Width ?? tf.Width, cd.Height ?? tf.Height);
                if (tf is UiTextInput ti)
                {
                    ti.MaxLength = cd.MaxLength;
                    ti.DisplayAsPassword = cd.Password;
                    ti.PromptText = cd.Prompt;
                }
                // Set last, when font, size and input limits are already in place.
                tf.Text = TextOf(owner, cd, cd.Text);
                o = tf;
                break;
            }
            case "loader":
            {
                var l = new UiLoader
                {
                    Fill = ParseEnum(cd.Fill, UiFillType.None),
                    Align = ParseEnum(cd.Align, UiAlign.Center),
                    VerticalAlign = ParseEnum(cd.Valign, UiVertAlign.Middle),
                };
                if (cd.Color is not null) l.Color = UiColors.Parse(cd.Color, Color.White);
                l.SetSize(cd.Width ?? 0, cd.Height ?? 0);
                l.Url = ResolveUrl(owner, cd.Url);
                o = l;
                break;
            }
            case "list":
            {
                var list = new UiList
                {
                    Layout = ParseEnum(cd.Layout, UiListLayout.SingleColumn),
                    LineGap = cd.LineGap,
                    ColumnGap = cd.ColumnGap,
                    Columns = cd.Columns,
                    DefaultItem = ResolveUrl(owner, cd.DefaultItem),
                };
                list.SetSize(cd.Width ?? 0, cd.Height ?? 0);
                // A list scrolls unless told otherwise, whereas SetOverflow leaves a component
                // visible by default.
                list.Overflow = ParseEnum(cd.Overflow, UiOverflow.Scroll);
                if (list.ScrollPane is { } sp)
                {
                    // SingleRow and FlowVertical scroll sideways, the other layouts up and down;
                    // exactly one direction is enabled.
                    bool horizontal = list.Layout is UiListLayout.SingleRow or UiListLayout.FlowVertical;
                    sp.ScrollHorizontal = horizontal;
                    sp.ScrollVertical = !horizontal;
                }
                if (cd.Virtual) list.SetVirtual();
                // Comes after the layout, the default item and the virtual mode, so the items are
                // requested from a configured list. A count of 0 or less leaves the list as it is.
                if (cd.NumItems > 0) list.NumItems = cd.NumItems;
                o = list;
                break;
            }
            // These type words are interchangeable: the class comes from the referenced item
            // through UiObjectFactory, so "button" on an item with another extension does not make
            // a button.
            case "component": case "button": case "progressbar": case "combobox": case "label":
            {
                var src = ResolveItem(owner, cd);
                if (src is null || src.Type != UiPackageItemType.Component)
                {
                    EngineLog.Warning($"[UiPackage] {owner}: child {cd.Name} names no component item \"{cd.Src}\".");
                    return null;
                }
                var comp = BuildComponent(src, depth + 1);
                if (comp is null) return null;
                // Overrides the item's size per dimension; the one not given keeps the value the
                // built component has.
                if (cd.Width.HasValue || cd.Height.HasValue) comp.SetSize(cd.Width ?? comp.Width, cd.Height ?? comp.Height);
                ApplyOverrides(owner, comp, cd);
                o = comp;
                break;
            }
            default:
                EngineLog.Warning($"[UiPackage] {owner}: child {cd.Name} has unknown type \"{cd.Type}\"; skipped.");
                return null;
        }
        o.Name = cd.Name ?? string.Empty;
        o.DisplayName = o.Name;
        // The design id and name keep null when absent, while Name falls back to an empty string.
        o.DesignId = cd.Id;
        o.DesignName = cd.Name;
        // Components and text fields are left out because their branches above have already
        // applied the size.
        if (o is not UiComponent && o is not UiTextField && (cd.Width.HasValue || cd.Height.HasValue))
            o.SetSize(cd.Width ?? o.Width, cd.Height ?? o.Height);
        if (cd.Pivot is { Length: >= 2 }) o.SetPivot(cd.Pivot[0], cd.Pivot[1], cd.Anchor);
        o.SetXY(cd.X, cd.Y);
        if (cd.Scale is { Length: >= 2 }) o.SetScale(cd.Scale[0], cd.Scale[1]);
        // Rotation, Grayed and SortingOrder are assigned even when the description omits them, so
        // they replace what a component's own class set while it was built. Alpha, Visible and
        // Touchable change just when given.
        o.Rotation = cd.Rotation;
        if (cd.Alpha.HasValue) o.Alpha = cd.Alpha.Value;
        if (cd.Visible.HasValue) o.Visible = cd.Visible.Value;
        if (cd.Touchable.HasValue) o.Touchable = cd.Touchable.Value;
        o.Grayed = cd.Grayed;
        o.SortingOrder = cd.SortingOrder;
        return o;
    }

    /// <summary>
    /// Applies what the parent's description says about this instance, on top of the settings
    /// BuildComponent took from the item. Texts and bare URLs are resolved against the owner, the
    /// item that contains the child, which may belong to another package than the component itself.
    /// </summary>
    private static void ApplyOverrides(UiPackageItem owner, UiComponent comp, PackageJson.Child cd)
    {
        var title = TextOf(owner, cd, cd.Title);
        if (title is not null)
        {
            if (comp is UiButton tb) tb.SetDesignTitle(title);
            else comp.Text = title;
            // Records whether the design itself holds a title: a title that comes from the
            // translation alone leaves this false.
            comp.HasDesignTitle = cd.Title is not null;
        }
        if (cd.Icon is not null) comp.Icon = ResolveUrl(owner, cd.Icon);
        if (comp is UiButton b)
        {
            if (cd.Selected.HasValue) b.Selected = cd.Selected.Value;
            if (cd.Sound is not null) b.Sound = ResolveUrl(owner, cd.Sound);
            if (cd.Volume.HasValue) b.SoundVolumeScale = cd.Volume.Value;
        }
        if (comp is UiProgressBar pb)
        {
            // The range goes in before the value, so the value meets the instance's limits instead
            // of the item's.
            if (cd.Min.HasValue) pb.Min = cd.Min.Value;
            if (cd.Max.HasValue) pb.Max = cd.Max.Value;
            if (cd.Value.HasValue) pb.Value = cd.Value.Value;
        }
    }

    /// <summary>
    /// Sets the style but neither size nor text; BuildChild adds those afterwards.
    /// </summary>
    private static void SetupText(UiTextField tf, PackageJson.Child cd)
    {
        tf.Font = cd.Font;
        if (cd.FontSize.HasValue) tf.FontSize = cd.FontSize.Value;
        tf.Color = UiColors.Parse(cd.Color, Color.Black);
        tf.Align = ParseEnum(cd.Align, UiAlign.Left);
        tf.VerticalAlign = ParseEnum(cd.Valign, UiVertAlign.Top);
        if (cd.OutlineSize > 0)
        {
            tf.OutlineColor = UiColors.Parse(cd.OutlineColor, Color.Black);
            tf.OutlineSize = cd.OutlineSize;
        }
        if (cd.LineSpacing.HasValue) tf.LineSpacing = cd.LineSpacing.Value;
        tf.SingleLine = cd.SingleLine;
        // The default depends on the width: a field with a given width keeps its size, one without
        // grows in both directions. An explicit AutoSize word overrides either.
        tf.AutoSize = ParseEnum(cd.AutoSize, cd.Width.HasValue ? UiAutoSize.None : UiAutoSize.Both);
        if (cd.Vars) tf.TemplateVarsEnabled = true;
    }

    /// <summary>
    /// Applies the item's button settings; with none, the button keeps the defaults of its class.
    /// This is separate from UiButton.SetupButton, which BuildComponent calls later, after the
    /// controllers are applied.
    /// </summary>
    private static void SetupButton(UiButton b, PackageJson.ButtonProps? p, UiPackageItem item)
    {
        if (p is null) return;
        b.Mode = ParseEnum(p.Mode, UiButtonMode.Common);
        b.DownEffect = ParseEnum(p.DownEffect, UiButtonDownEffect.None);
        b.DownEffectValue = p.DownEffectValue;
        b.Sound = ResolveUrl(item, p.Sound);
        b.SoundVolumeScale = p.Volume;
        if (p.Title is not null) b.SetDesignTitle(p.Title);
        if (p.SelectedTitle is not null) b.SelectedTitle = p.SelectedTitle;
        if (p.Icon is not null) b.Icon = ResolveUrl(item, p.Icon);
        // Can switch the selection on but not off; an instance can do both through ApplyOverrides.
        if (p.Selected) b.Selected = true;
    }

    private static void SetOverflow(UiComponent c, string? overflow, string? scroll)
    {
        c.Overflow = ParseEnum(overflow, UiOverflow.Visible);
        // Read after Overflow is set; without a scroll pane the scroll direction has no use.
        if (c.ScrollPane is null) return;
        var s = (scroll ?? "vertical").ToLowerInvariant();
        // A missing direction means vertical. A word other than "vertical", "horizontal" or "both"
        // turns both directions off.
        c.ScrollPane.ScrollVertical = s is "vertical" or "both";
        c.ScrollPane.ScrollHorizontal = s is "horizontal" or "both";
    }

    private static void AddRelations(UiComponent parent, UiObject child, PackageJson.Child cd, UiPackageItem item)
    {
        if (cd.Relations is null) return;
        foreach (var r in cd.Relations)
        {
            // An empty target stands for the parent component itself.
            UiObject? target = string.IsNullOrEmpty(r.Target) ? parent : parent.GetChild(r.Target);
            if (target is null)
            {
                EngineLog.Warning($"[UiPackage] {item}: relation of {cd.Name} names no sibling \"{r.Target}\".");
                continue;
            }
            // One relation may list several types separated by commas. Blanks are trimmed and
            // empty parts dropped, so "a, ,b" gives "a" and "b", and an unknown type does not stop
            // the others.
            foreach (var name in (r.Types ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                if (UiRelations.TryParse(name, out var type)) child.AddRelation(target, type);
                else EngineLog.Warning($"[UiPackage] {item}: unknown relation \"{name}\" on {cd.Name}.");
            }
        }
    }

    /// <summary>
    /// Ties the child's properties to pages of the parent's controllers, which must already be
    /// added. A gear with an unknown controller or kind is logged and skipped.
    /// </summary>
    private static void AddGears(UiComponent parent, UiObject child, PackageJson.Child cd, UiPackageItem item)
    {
        if (cd.Gears is null) return;
        foreach (var gd in cd.Gears)
        {
            var ctl = gd.Controller is null ? null : parent.GetController(gd.Controller);
            if (ctl is null)
            {
                EngineLog.Warning($"[UiPackage] {item}: gear of {cd.Name} names no controller \"{gd.Controller}\".");
                continue;
            }
            if (!Enum.TryParse<UiGearKind>(gd.Type, true, out var kind))
            {
                EngineLog.Warning($"[UiPackage] {item}: unknown gear \"{gd.Type}\" on {cd.Name}.");
                continue;
            }
            var gear = child.GetGear(kind, ctl);
            if (kind == UiGearKind.Visible)
            {
                // A visibility gear lists the pages on which its flag is true, instead of a value
                // for each page.
                foreach (var p in gd.Pages ?? new List<int>()) gear.SetPage(p, new UiGearValue(Flag: true));
                continue;
            }
            foreach (var (page, value) in gd.Values ?? new Dictionary<string, JsonElement>())
            {
                // The key of a value is a page index written as text; a key that is not an integer
                // is passed over without a log entry.
                if (!int.TryParse(page, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index)) continue;
                var def = gear.Default;
                if (kind is UiGearKind.Text or UiGearKind.Icon)
                {
                    // A JSON value that is not a string is turned into text, so the number 5
                    // becomes "5".
                    var s = value.ValueKind == JsonValueKind.String ? value.GetString() : value.ToString();
                    if (kind == UiGearKind.Text && cd.Id is not null && item.TranslatedTexts is not null
                        && item.TranslatedTexts.TryGetValue(cd.Id + UiGear.TextPageSuffix + page, out var translated)) s = translated;
                    gear.SetPage(index, new UiGearValue(Text: kind == UiGearKind.Icon ? ResolveUrl(item, s) : s));
                    continue;
                }
                // The gear's default fills what the value leaves out. With A = 40 and B = 30, the
                // value [120] gives A = 120 and B = 30 with both flags unchanged. Flags travel as
                // 0 or 1 in Z and W and are read back with a threshold of 0.5.
                var v = ReadVector(value, new Vector4(def.A, def.B, def.Flag ? 1 : 0, def.Flag2 ? 1 : 0));
                gear.SetPage(index, new UiGearValue(v.X, v.Y, v.Z > 0.5f, v.W > 0.5f));
            }
        }
    }

    /// <summary>
    /// Keys with an unknown type are logged and left out, so the transition can hold fewer items
    /// than its description. Negative durations become 0.
    /// </summary>
    private static UiTransition ReadTransition(UiComponent owner, PackageJson.Transition td, UiPackageItem item)
    {
        var t = new UiTransition(owner, td.Name ?? "")
        {
            AutoPlay = td.AutoPlay,
            AutoPlayTimes = td.Times,
            IgnoreEngineTimeScale = td.IgnoreTimeScale,
        };
        foreach (var k in td.Items ?? new List<PackageJson.Key>())
        {
            if (!Enum.TryParse<UiTransitionAction>(k.Type, true, out var action))
            {
                EngineLog.Warning($"[UiPackage] {item}: transition {td.Name} has unknown key type \"{k.Type}\".");
                continue;
            }
            // Kept in a variable because a key without an end value ends where it starts. An
            // explicit JSON null is not Undefined and goes through ReadKeyValue, which gives the
            // action's fallback.
            var start = ReadKeyValue(k.Start, action);
            t.AddItem(new UiTransitionItem
            {
                Time = k.Time,
                TargetName = k.Target,
                Action = action,
                Duration = MathF.Max(0, k.Duration),
                Ease = UiEase.Parse(k.Ease),
                Start = start,
                End = k.End.ValueKind == JsonValueKind.Undefined ? start : ReadKeyValue(k.End, action),
                Label = k.Label,
            });
        }
        foreach (var l in td.Labels ?? new List<PackageJson.Label>())
            if (!string.IsNullOrEmpty(l.Name)) t.AddLabel(l.Name, l.Time);
        return t;
    }

    /// <summary>
    /// Packs a key's value into four floats: a color string becomes R, G, B, A and a visibility
    /// boolean becomes 1 or 0 in X. Other forms go to ReadVector.
    /// </summary>
    private static Vector4 ReadKeyValue(JsonElement e, UiTransitionAction action)
    {
        if (action == UiTransitionAction.Color && e.ValueKind == JsonValueKind.String)
        {
            var c = UiColors.Parse(e.GetString(), Color.White);
            return new Vector4(c.R, c.G, c.B, c.A);
        }
        if (action == UiTransitionAction.Visible && e.ValueKind is JsonValueKind.True or JsonValueKind.False)
            return new Vector4(e.GetBoolean() ? 1 : 0, 0, 0, 0);
        // Scale falls back to 1 so that an omitted axis is not scaled to nothing: the number 2
        // gives X = 2, Y = 1, and a missing value gives 1, 1.
        var fallback = action == UiTransitionAction.Scale ? new Vector4(1, 1, 0, 0) : Vector4.Zero;
        return ReadVector(e, fallback);
    }

    /// <summary>
    /// Overlays a JSON value on the fallback. A single number or boolean replaces X, an array
    /// replaces components in order, and other kinds, including missing or null, return the
    /// fallback unchanged.
    /// </summary>
    private static Vector4 ReadVector(JsonElement e, Vector4 fallback)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Number: return new Vector4(e.GetSingle(), fallback.Y, fallback.Z, fallback.W);
            case JsonValueKind.True: return new Vector4(1, fallback.Y, fallback.Z, fallback.W);
            case JsonValueKind.False: return new Vector4(0, fallback.Y, fallback.Z, fallback.W);
            case JsonValueKind.Array:
            {
                var v = fallback;
                int i = 0;
                foreach (var x in e.EnumerateArray())
                {
                    float f = x.ValueKind switch
                    {
                        JsonValueKind.Number => x.GetSingle(),
                        JsonValueKind.True => 1,
                        JsonValueKind.False => 0,
                        _ => float.NaN,
                    };
                    if (!float.IsNaN(f))
                    {
                        if (i == 0) v.X = f; else if (i == 1) v.Y = f; else if (i == 2) v.Z = f; else if (i == 3) v.W = f;
                    }
                    // Counted for skipped elements too, so positions hold: [null, 5] keeps the
                    // fallback X and sets Y to 5. Elements past the fourth have no effect.
                    i++;
                }
                return v;
            }
            default: return fallback;
        }
    }

    /// <summary>
    /// Converts the shapes of an image item; UiPackage.Load calls it while reading a package.
    /// Shapes of unknown kind are logged and dropped, the order of the rest is kept, and null gives
    /// an empty list.
    /// </summary>
    internal static IReadOnlyList<UiShape> ReadShapes(List<PackageJson.Shape>? shapes, string pkg, string item)
    {
        if (shapes is null) return Array.Empty<UiShape>();
        var list = new List<UiShape>(shapes.Count);
        foreach (var s in shapes)
        {
            if (!Enum.TryParse<UiShapeKind>(s.Kind, true, out var kind))
            {
                EngineLog.Warning($"[UiPackage] package \"{pkg}\": image {item} has unknown shape \"{s.Kind}\".");
                continue;
            }
            // Fewer than four numbers give an empty rectangle at the origin; extra numbers are
            // ignored.
            var r = s.Rect is { Length: >= 4 } ? new Rect(s.Rect[0], s.Rect[1], s.Rect[2], s.Rect[3]) : default;
            list.Add(new UiShape(kind, r, UiColors.Parse(s.Color, Color.White), s.Radius, s.LineSize, s.Text, s.FontSize, s.Font,
                UiColors.Parse(s.OutlineColor, Color.Clear), s.OutlineSize));
        }
        return list;
    }

    /// <summary>
    /// Finds the item a child refers to, or null without logging, which is left to the caller. A
    /// full URL decides alone and Pkg is ignored; otherwise Pkg is tried as id and then as name,
    /// with the owner's package when it is empty.
    /// </summary>
    private static UiPackageItem? ResolveItem(UiPackageItem owner, PackageJson.Child cd)
    {
        if (string.IsNullOrEmpty(cd.Src)) return null;
        if (cd.Src.StartsWith(UiPackage.UrlPrefix, StringComparison.Ordinal)) return UiPackage.GetItemByUrl(cd.Src);
        var pkg = string.IsNullOrEmpty(cd.Pkg) ? owner.Owner : UiPackage.GetById(cd.Pkg) ?? UiPackage.GetByName(cd.Pkg);
        // An id match wins over a name match, so an item whose name equals another item's id is
        // not picked by that name.
        return pkg?.GetItem(cd.Src) ?? pkg?.GetItemByName(cd.Src);
    }

    /// <summary>"ui://..." stays; a bare item id or name of the owner's package becomes its URL.</summary>
    private static string? ResolveUrl(UiPackageItem owner, string? value)
    {
        if (string.IsNullOrEmpty(value) || value.StartsWith(UiPackage.UrlPrefix, StringComparison.Ordinal)) return value;
        var item = owner.Owner.GetItem(value) ?? owner.Owner.GetItemByName(value);
        // A value that matches no item is handed on unchanged, so the consumer receives the raw
        // text.
        return item?.Url ?? value;
    }

    /// <summary>
    /// Ignores case; null, empty or unknown names give the caller's fallback without a log entry.
    /// </summary>
    private static T ParseEnum<T>(string? text, T fallback) where T : struct, Enum =>
        !string.IsNullOrEmpty(text) && Enum.TryParse<T>(text, true, out var v) ? v : fallback;
}
