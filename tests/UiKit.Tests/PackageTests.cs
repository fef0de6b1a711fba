/*
 * Tests the path from package data to live objects: AddPackage reads the JSON, CreateObject builds
 * an item with its children, controllers, gears and transitions, and the translation table
 * replaces texts by key. Items are addressed by a URL made of package id and item id, and
 * translation entries by those ids plus the child's id, so the ids in the JSON, the XML and the
 * assertions must change together. Bad data is expected to be logged and to give null or a partial
 * result, not an exception. Other tests cover generated images, draw calls and the packages in the
 * asset folder.
 */
using System.Numerics;
using System.Text;
using System.Xml;
using Engine.Core;

namespace UiKit.Tests;

public sealed class PackageTests
{
    /// <summary>
    /// The item c1 and the controller c1 inside it are separate things that share a name. The ok
    /// button refers to b1, which is declared after the panel, so building must not depend on the
    /// order of items.
    /// </summary>
    private const string Json = """
    {"id":"pkgabcde","name":"P","items":[
      {"id":"i1","name":"icon","type":"image","width":50,"height":50,"shapes":[{"kind":"ellipse","rect":[0,0,50,50],"color":"#F7C948"}]},
      {"id":"c1","name":"panel","type":"component","width":400,"height":300,
       "controllers":[{"name":"c1","pages":["a","b"]}],
       "children":[
         {"id":"n0","name":"bg","type":"graph","shape":"rect","width":400,"height":300,"color":"#FFF6E5","relations":[{"types":"size"}]},
         {"id":"n1","name":"title","type":"text","width":300,"height":60,"text":"Hello"},
         {"id":"n2","name":"pic","type":"image","src":"i1","x":10,"y":80,"gears":[{"type":"visible","controller":"c1","pages":[1]}]},
         {"id":"n3","name":"ok","type":"button","src":"b1","x":100,"y":200,"title":"OK"}],
       "transitions":[{"name":"t0","items":[{"time":0,"target":"title","type":"alpha","start":0,"end":1,"duration":0.2}]}]},
      {"id":"b1","name":"btn","type":"component","extension":"button","width":200,"height":80,
       "controllers":[{"name":"button","pages":["up","down"]}],
       "button":{"downEffect":"scale","downEffectValue":0.9},
       "children":[{"id":"n0","name":"title","type":"text","width":200,"height":80,"text":"Btn"}]}]}
    """;

    private sealed class MyPanel : UiComponent
    {
        public UiTextField? Title;
        /// <summary>
        /// Runs once the children exist. Index 1 is the title because bg is child 0; a child put
        /// before it would make the cast fail or pick the wrong object.
        /// </summary>
        protected internal override void OnConstructed() => Title = (UiTextField)GetChildAt(1);
    }

    [Fact]
    public void A_round_graph_with_a_line_draws_its_ring_over_the_fill()
    {
        using var f = new UiFixture();
        f.AddPackage("""
            {"id":"ring0001","name":"R","items":[{"id":"c","name":"c","type":"component","width":200,"height":200,"children":[
              {"name":"badge","type":"graph","shape":"ellipse","x":20,"y":20,"width":130,"height":130,"color":"#FFF6E5","lineColor":"#2BB3A6","lineSize":8},
              {"name":"dot","type":"graph","shape":"ellipse","x":0,"y":0,"width":10,"height":10,"color":"#2F3A4A"}]}]}
            """, "R");
        f.Root.AddChild(UiPackage.CreateObject("R", "c")!);
        f.Frames(1);
        // Both graphs are filled ellipses, so the colour picks out the badge: #FFF6E5 is 255, 246,
        // 229.
        var fill = Assert.Single(f.Renderer.Calls, c => c.Kind == Engine.Rendering.DrawKind.FillEllipse && c.Color == new Color(255, 246, 229));
        // The ring is recorded as a StrokeRect call even though the shape is an ellipse. There is
        // just one, because dot has no line colour.
        var ring = Assert.Single(f.Renderer.Calls, c => c.Kind == Engine.Rendering.DrawKind.StrokeRect);
        Assert.Equal(new Color(43, 179, 166), ring.Color);
        // For a stroke, Extra carries the line size, 8 in the JSON.
        Assert.Equal(8f, ring.Extra);
        Assert.Equal(fill.Bounds, ring.Bounds);
        // Calls are listed in drawing order, so the later index is painted on top.
        Assert.True(f.Renderer.Calls.ToList().IndexOf(ring) > f.Renderer.Calls.ToList().IndexOf(fill));
    }

    [Fact]
    public void Builds_components_with_children_in_order_controllers_gears_and_urls()
    {
        using var f = new UiFixture();
        var pkg = f.AddPackage(Json, "P");
        Assert.Same(pkg, UiPackage.GetById("pkgabcde"));
        // The URL is the package id followed directly by the item id, with no separator between
        // them.
        Assert.Equal("ui://pkgabcdec1", pkg.GetItemUrl("panel"));
        Assert.Equal("ui://pkgabcdec1", UiPackage.GetItemUrl("P", "panel"));
        var panel = Assert.IsType<UiComponent>(UiPackage.CreateObject("P", "panel"));
        Assert.Equal(new[] { "bg", "title", "pic", "ok" }, panel.Children.Select(c => c.Name));
        Assert.Equal("pkgabcde", panel.PackageId);
        Assert.Equal("c1", panel.ItemId);
        Assert.Equal("n1", panel.GetChildAt(1).DesignId);
        var pic = panel.GetChild("pic")!;
        // The gear shows pic only on page 1, and the controller starts on page 0.
        Assert.False(pic.IsShown);
        panel.GetController("c1")!.SelectedIndex = 1;
        Assert.True(pic.IsShown);
        var ok = Assert.IsType<UiButton>(panel.GetChild("ok"));
        // The title given where the button is placed wins over the template's own text, Btn.
        Assert.Equal("OK", ok.Title);
        Assert.Equal(UiButtonDownEffect.Scale, ok.DownEffect);
        // The key names the component that declares the title, which is the button template b1 and
        // not the panel. It has the form that stands before the dash in a translation entry.
        Assert.Equal("pkgabcdeb1", ok.GetChild("title")!.GetParentComponentKey());
        // The size relation makes bg follow its parent: the panel grows from 400 to 800 wide, and
        // so does bg.
        panel.SetSize(800, 600);
        Assert.Equal(800f, panel.GetChild("bg")!.Width);
        Assert.Same(panel.GetTransitionAt(0), panel.GetTransition("t0"));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Object_factory_builds_registered_classes_by_url()
    {
        using var f = new UiFixture();
        // Registered before the package is added, which works because the factory is keyed by URL
        // and needs no loaded item.
        UiObjectFactory.SetPackageItemExtension("ui://pkgabcdec1", () => new MyPanel());
        f.AddPackage(Json, "P");
        var fromName = Assert.IsType<MyPanel>(UiPackage.CreateObject("P", "panel"));
        Assert.Equal("Hello", fromName.Title!.Text);
        Assert.IsType<MyPanel>(UiPackage.CreateObjectFromUrl("ui://pkgabcdec1"));
        // The form with a slash uses package and item names instead of ids, and must reach the
        // same registered class.
        Assert.IsType<MyPanel>(UiPackage.CreateObjectFromUrl("ui://P/panel"));
    }

    /// <summary>
    /// One case for each early way out: data that does not parse, data that parses but lacks an id,
    /// and no bytes at all.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "not valid JSON")]
    [InlineData("{\"name\":\"X\"}", "has no id")]
    [InlineData("", "has no data")]
    public void Malformed_packages_are_logged_and_not_added(string json, string message)
    {
        using var f = new UiFixture();
        Assert.Null(UiPackage.AddPackage(Encoding.UTF8.GetBytes(json), "Bad"));
        Assert.Null(UiPackage.GetByName("Bad"));
        Assert.Contains(f.Errors, e => e.Contains(message));
    }

    [Fact]
    public void Unknown_names_and_urls_are_logged_and_give_null()
    {
        using var f = new UiFixture();
        f.AddPackage(Json, "P");
        Assert.Null(UiPackage.CreateObject("P", "missing"));
        Assert.Null(UiPackage.CreateObject("Nope", "panel"));
        Assert.Null(UiPackage.CreateObjectFromUrl("ui://zzzz"));
        Assert.Null(UiPackage.CreateObjectFromUrl("not a url"));
        Assert.False(UiPackage.RemovePackage("Nope"));
        // One error for each of the five failed calls above. The loader with the unknown item
        // comes after this count, so whatever it logs is not part of it.
        Assert.Equal(5, f.Errors.Count());
        var loader = new UiLoader { Url = "ui://pkgabcdeXX" };
        Assert.False(loader.HasContent);
        Assert.True(UiPackage.RemovePackage("P"));
        Assert.Empty(UiPackage.GetPackages());
    }

    [Fact]
    public void A_package_item_naming_a_missing_child_item_still_builds_the_rest()
    {
        using var f = new UiFixture();
        // The JSON names no package, so Q comes from the argument. Of the three children, a points
        // to an item that does not exist and x has an unknown type; both are skipped with a
        // warning, and b is still built.
        f.AddPackage("""{"id":"q1","items":[{"id":"c","name":"c","type":"component","width":10,"height":10,"children":[{"name":"a","type":"component","src":"nope"},{"name":"b","type":"graph"},{"name":"x","type":"weird"}]}]}""", "Q");
        var c = Assert.IsType<UiComponent>(UiPackage.CreateObject("Q", "c"));
        Assert.Equal(new[] { "b" }, c.Children.Select(o => o.Name));
        Assert.Equal(2, f.Log.Count(l => l.Type == Engine.Logging.LogType.Warning && (l.Message.Contains("nope") || l.Message.Contains("weird"))));
    }

    [Fact]
    public void Translations_apply_once_per_item_while_a_language_is_set_and_again_after_the_mark_is_cleared()
    {
        using var f = new UiFixture();
        f.AddPackage(Json, "P");
        var xml = new XmlDocument();
        // The entry named nodash lacks the dash that parts component from child, and it must not
        // stop the entries around it from loading.
        xml.LoadXml("""<resources><string name="pkgabcdec1-n1" mz="title">Bonjour</string><string name="nodash">x</string><string name="pkgabcdec1-n3" mz="ok">D'accord</string></resources>""");
        UiPackage.SetStringsSource(xml);
        // No language is set yet, so the loaded strings are left alone. This build must not mark
        // the item as translated either, or the French build below would still say Hello.
        Assert.Equal("Hello", ((UiComponent)UiPackage.CreateObject("P", "panel")!).GetChild("title")!.Text);
        UiStage.Language = "fr";
        var fr = (UiComponent)UiPackage.CreateObject("P", "panel")!;
        Assert.Equal("Bonjour", fr.GetChild("title")!.Text);
        Assert.Equal("D'accord", fr.GetChild("ok")!.Text);
        var item = UiPackage.GetByName("P")!.GetItemByName("panel")!;
        Assert.True(item.Translated);

        // The item is already marked, so new strings do not reach it: the panel still says Bonjour
        // until the marks are cleared.
        UiTranslationTable.LoadTranslationStrings("""<resources><string name="pkgabcdec1-n1" mz="title">Hallo</string></resources>""");
        Assert.Equal("Bonjour", ((UiComponent)UiPackage.CreateObject("P", "panel")!).GetChild("title")!.Text);
        UiPackage.ClearTranslatedMarks();
        Assert.Equal("Hallo", ((UiComponent)UiPackage.CreateObject("P", "panel")!).GetChild("title")!.Text);

        // Text set through SetCodeText belongs to the code, and applying translations again must
        // not overwrite it.
        fr.GetChild("title")!.SetCodeText("from code");
        fr.ApplyTranslations();
        Assert.Equal("from code", fr.GetChild("title")!.Text);
        // Broken XML is refused as a whole: the call gives false, logs an error and leaves the
        // earlier table in place, so Hallo can still be found.
        Assert.False(UiTranslationTable.LoadTranslationStrings("<resources><string"));
        Assert.Contains(f.Errors, e => e.Contains("not valid XML"));
        Assert.Equal("Hallo", UiTranslationTable.GetTextByElementName("pkgabcdec1", "title"));
    }

    // A bar of three buttons from one template: "own" keeps the template's title, "over" is given a title by the
    // bar, "code" is titled from code after building.
    private const string ButtonBarJson = """
    {"id":"pkgbar01","name":"Bar","items":[
      {"id":"b1","name":"btn","type":"component","extension":"button","width":200,"height":80,
       "controllers":[{"name":"button","pages":["up","down","over"]}],
       "children":[{"id":"n0","name":"title","type":"text","width":200,"height":80,"text":"Double"}]},
      {"id":"c1","name":"bar","type":"component","width":600,"height":80,
       "children":[
         {"id":"n1","name":"own","type":"button","src":"b1","x":0},
         {"id":"n2","name":"over","type":"button","src":"b1","x":200,"title":"Sort"},
         {"id":"n3","name":"code","type":"button","src":"b1","x":400}]}]}
    """;

    /// <summary>
    /// The first key is the title inside the template b1, the second the title that the bar gives
    /// to child n2. The own button has no entry under the bar, so its text has to come through the
    /// template.
    /// </summary>
    private static string Strings(string own, string over) => $"""
        <resources><string name="pkgbar01b1-n0" mz="title">{own}</string><string name="pkgbar01c1-n2" mz="over">{over}</string></resources>
        """;

    public static TheoryData<string> ButtonStates => new() { "hover", "press", "leave" };

    [Theory]
    [MemberData(nameof(ButtonStates))]
    public void A_switch_retranslates_button_titles_and_overrides_and_they_stay_through_state_changes(string state)
    {
        using var f = new UiFixture();
        f.AddPackage(ButtonBarJson, "Bar");
        UiStage.Language = "fr";
        UiTranslationTable.LoadTranslationStrings(Strings("Doubler", "Trier"));
        var bar = (UiComponent)UiPackage.CreateObject("Bar", "bar")!;
        f.Root.AddChild(bar);
        var (own, over, code) = ((UiButton)bar.GetChild("own")!, (UiButton)bar.GetChild("over")!, (UiButton)bar.GetChild("code")!);
        // Set after building and without a translation entry, so it must come through the language
        // switch unchanged.
        code.Title = "x50";
        Assert.Equal(("Doubler", "Trier"), (own.Title, over.Title));

        UiStage.Language = "es";
        UiTranslationTable.LoadTranslationStrings(Strings("Duplicar", "Ordenar"));
        // Translates the bar that already exists; setting the language and loading strings does
        // not by itself promise to change built objects.
        bar.ApplyTranslations();
        // State changes come after the switch, so a button that kept its old title and put it back
        // on hover or press would fail here.
        foreach (var b in new[] { own, over, code })
        {
            switch (state)
            {
                case "hover": b.OnRollOver.Call(); break;
                // A real press and release, at a point inside the button. LocalToRoot is needed
                // because the buttons start at x 0, 200 and 400.
                case "press": f.Pointer(b.LocalToRoot(new Vector2(10, 10)), true); f.Pointer(b.LocalToRoot(new Vector2(10, 10)), false); break;
                default: b.OnRollOver.Call(); b.OnRollOut.Call(); break;
            }
        }
        Assert.Equal(("Duplicar", "Ordenar", "x50"), (own.Title, over.Title, code.Title));
        // Checks the inner text field as well as the Title property, since the field holds the
        // text that is drawn.
        Assert.Equal(("Duplicar", "Ordenar", "x50"), (own.GetTextField()!.Text, over.GetTextField()!.Text, code.GetTextField()!.Text));
    }

    [Fact]
    public void Text_gear_pages_are_translated_when_built_and_again_on_a_switch()
    {
        using var f = new UiFixture();
        // Gear values are keyed by page index. Page 0 has none and shows the child's own text,
        // Cool!
        f.AddPackage("""
        {"id":"pkgpraise","name":"Praise","items":[
          {"id":"c1","name":"praise","type":"component","width":400,"height":100,
           "controllers":[{"name":"grade","pages":["cool","great","excellent"]}],
           "children":[{"id":"n0","name":"title","type":"text","width":400,"height":100,"text":"Cool!",
             "gears":[{"type":"text","controller":"grade","values":{"1":"Great!","2":"Excellent!"}}]}]}]}
        """, "Praise");
        // The ending texts_1 addresses the gear's text for page 1, while the plain key covers the
        // child's own text. Page 2 is left without an entry on purpose.
        static string Strings(string cool, string great) =>
            $"""<resources><string name="pkgpraisec1-n0" mz="title">{cool}</string><string name="pkgpraisec1-n0-texts_1" mz="title-texts_1">{great}</string></resources>""";
        UiStage.Language = "fr";
        UiTranslationTable.LoadTranslationStrings(Strings("Cool !", "Super !"));
        var praise = (UiComponent)UiPackage.CreateObject("Praise", "praise")!;
        var grade = praise.GetController("grade")!;
        var title = praise.GetChild("title")!;
        grade.SelectedIndex = 1;
        Assert.Equal("Super !", title.Text);

        UiStage.Language = "es";
        UiTranslationTable.LoadTranslationStrings(Strings("¡Genial!", "¡Estupendo!"));
        praise.ApplyTranslations();
        Assert.Equal("¡Estupendo!", title.Text);                 // the page shown takes its new text at once
        var shown = new List<string?>();
        // Starts from page 1, so every step is a real page change, and the last one returns to the
        // page whose text was replaced while it was shown.
        foreach (var page in new[] { 0, 2, 1 })
        {
            grade.SelectedIndex = page;
            shown.Add(title.Text);
        }
        Assert.Equal(new[] { "¡Genial!", "Excellent!", "¡Estupendo!" }, shown);   // a page without an entry keeps its package text
    }

    [Fact]
    public void Common_packages_load_and_every_component_builds_and_draws_without_errors()
    {
        using var f = new UiFixture();
        Assert.Equal(4, UiShowcase.LoadCommonPackages(UiFixture.AssetFolder));
        // Builds every component and image item, so a broken reference in the assets shows up here
        // even when no screen uses the item. What it logs is caught by the last assertion.
        foreach (var pkg in UiPackage.GetPackages())
            foreach (var item in pkg.Items.Where(i => i.Type is UiPackageItemType.Component or UiPackageItemType.Image))
                Assert.NotNull(pkg.CreateObject(item));
        Assert.NotNull(UiPackage.GetByName("A002_bigBackground")!.Atlas);
        // The literal URLs pin the ids stored in the assets; giving these items new ids fails the
        // test even if their names stay.
        Assert.Equal("ui://m3v5btf7ke9j2", UiPackage.GetItemUrl("C001_common", "com_toast"));
        Assert.Equal("ui://m3v5btf7g7xr8z", UiPackage.GetItemUrl("C001_common", "com_reddot"));
        Assert.Equal("ui://m3v5btf7nh7o90", UiPackage.GetItemUrl("C001_common", "com_ad_tips"));
        foreach (var icon in new[] { "icon_gold", "icon_masonry", "icon_energy", "icon_reward_01", "icon_reward_02", "icon_defaultHead" })
            Assert.NotNull(UiPackage.GetItemUrl("A000_common", icon));
        var toast = (UiComponent)UiPackage.CreateObject("C001_common", "com_toast")!;
        // Looks the child up by position, so moving children within the toast can break this
        // although their names are kept.
        Assert.IsAssignableFrom<UiTextField>(toast.GetChildAt(1));
        Assert.IsAssignableFrom<UiTextField>(((UiComponent)UiPackage.CreateObject("C001_common", "com_ad_tips")!).GetChildAt(2));
        var view = UiShowcase.Build(f.Stage);
        f.Frames(2);
        Assert.True(f.Renderer.Calls.Count > 50);
        Assert.Contains(f.Renderer.Calls, c => c.Kind == Engine.Rendering.DrawKind.Texture);
        // Relies on the first button among the view's direct children being the one that opens the
        // toast.
        var toastButton = view.Children.OfType<UiButton>().First();
        toastButton.FireClick(true);
        f.Frames(30);
        Assert.Contains(f.Renderer.Calls, c => c.Text == "Saved! +100 gold");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Generated_images_are_painted_into_the_atlas_row_by_row_and_cell_by_cell()
    {
        const string json = """
        {"id":"genabcde","name":"G","items":[
          {"id":"v","name":"vertical","type":"image","width":3,"height":5,"generate":{"kind":"verticalGradient","colors":["#000000","#FF8040"]}},
          {"id":"r","name":"radial","type":"image","width":4,"height":4,"generate":{"kind":"radialGradient","colors":["#FFFFFF","#00000000"]}},
          {"id":"c","name":"checker","type":"image","width":4,"height":4,"generate":{"kind":"checker","colors":["#FFFFFF","#000000"],"cell":2}},
          {"id":"f","name":"flat","type":"image","width":2,"height":2,"generate":{"kind":"stripes","colors":["#102030"]}}]}
        """;
        using var f = new UiFixture();
        var pkg = f.AddPackage(json, "G");
        // The art may start anywhere in its texture, so the source corner is added and x and y
        // count from the image's own top left.
        Color At(string name, int x, int y)
        {
            var art = pkg.GetItemByName(name)!.Art!;
            return art.Texture!.GetPixel((int)art.Source.X + x, (int)art.Source.Y + y);
        }
        for (int y = 0; y < 5; y++)
        {
            // Five rows make four steps, so y / 4 gives exactly the first colour in row 0 and the
            // second in row 4. Columns do not affect the colour.
            var expected = Color.Lerp(new Color(0, 0, 0), new Color(0xFF, 0x80, 0x40), y / 4f);
            for (int x = 0; x < 3; x++) Assert.Equal(expected, At("vertical", x, y));
        }
        // Distance is measured from the image centre to the pixel centre, doubled so that the
        // middle of an edge gives 1. Pixel 1 is centred at 1.5 / 4 = 0.375, which is 0.125 from
        // the middle on both axes, for a factor of about 0.35.
        Assert.Equal(Color.Lerp(Color.White, Color.Clear, MathF.Sqrt(2 * 0.125f * 0.125f) * 2f), At("radial", 1, 1));
        // A corner pixel lies 0.375 off on both axes, for a factor of about 1.06. That is past 1,
        // so the expected colour goes through Color.Lerp as well.
        Assert.Equal(Color.Lerp(Color.White, Color.Clear, MathF.Sqrt(2 * 0.375f * 0.375f) * 2f), At("radial", 3, 0));
        var black = new Color(0, 0, 0);
        // With cells of 2, row 1 still belongs to the first band and starts white; row 2 opens the
        // next band, where the colours swap.
        Assert.Equal(new[] { Color.White, Color.White, black, black }, Enumerable.Range(0, 4).Select(x => At("checker", x, 1)));
        Assert.Equal(new[] { black, black, Color.White, Color.White }, Enumerable.Range(0, 4).Select(x => At("checker", x, 2)));
        // An unknown generator kind does not fail the package: the image is filled with its first
        // colour, and the log names the kind.
        Assert.All(new[] { (0, 0), (1, 0), (0, 1), (1, 1) }, p => Assert.Equal(new Color(0x10, 0x20, 0x30), At("flat", p.Item1, p.Item2)));
        Assert.Contains(f.Log, l => l.Message.Contains("unknown generator \"stripes\""));
    }

    [Fact]
    public void Preparing_the_reader_loads_no_package_on_the_host_and_logs_nothing()
    {
        using var f = new UiFixture();
        // Called before a package is added. It must leave the host's package list and log empty,
        // and a package added afterwards must still load as usual.
        UiPackage.PrepareReader();
        Assert.Empty(UiPackage.GetPackages());
        Assert.Empty(f.Log);
        var pkg = f.AddPackage(Json, "P");
        Assert.NotNull(pkg.GetItemByName("panel"));
    }
}
