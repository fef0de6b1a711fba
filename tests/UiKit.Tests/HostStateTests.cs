/*
 * Checks that state reached through the toolkit's static classes is held by an engine host, so it
 * goes when that host is disposed. Each UiFixture owns one host, and making a fixture or stepping
 * its frames makes that host the current one. Static calls such as UiStage.Language act on
 * whichever host is current, so the order of fixtures and Frames calls decides what a test reads.
 * SetUpARun changes the values that Snapshot reads, and the tests compare them across hosts.
 */
using System.Numerics;

namespace UiKit.Tests;

/// <summary>The toolkit's registries, settings, language and animations belong to the engine host; disposing it is the whole cleanup.</summary>
public sealed class HostStateTests
{
    private const string Json = """
    {"id":"pkghost1","name":"H","items":[
      {"id":"c1","name":"panel","type":"component","width":400,"height":300,
       "children":[{"id":"n1","name":"title","type":"text","width":300,"height":60,"text":"Hello"}]}]}
    """;

    /// <summary>
    /// The entry name joins package id, component id, a dash and the child's id, so this one
    /// reaches child n1 of c1.
    /// </summary>
    private const string French = """<resources><string name="pkghost1c1-n1" mz="title">Bonjour</string></resources>""";

    private sealed class MyPanel : UiComponent;

    /// <summary>Everything a run sets up in the toolkit, as one host's values.</summary>
    private static object?[] Snapshot() =>
    [
        UiPackage.GetPackages().Count, UiPackage.GetByName("H") is not null, UiObjectFactory.HasExtension("ui://pkghost1c1"),
        UiTranslationTable.HasStrings, UiStage.Language, UiFontRegistry.Contains("Title"),
        UiGlobalConfig.DefaultFont, UiGlobalConfig.ButtonSound, UiGlobalConfig.ButtonSoundVolumeScale,
        UiGlobalConfig.BringWindowToFrontOnClick, UiGlobalConfig.EnhancedTextOutlineEffect, UiGlobalConfig.ModalLayerColor,
        UiGlobalConfig.PackageBranch,
    ];

    /// <summary>
    /// Has to move every value in Snapshot away from its default, because the first test asserts
    /// that each pair differs. A value added to Snapshot needs a line here too.
    /// </summary>
    private static void SetUpARun(UiFixture f)
    {
        f.AddPackage(Json, "H");
        UiObjectFactory.SetPackageItemExtension<MyPanel>("ui://pkghost1c1");
        UiTranslationTable.LoadTranslationStrings(French);
        UiStage.Language = "fr";
        UiFontRegistry.RegisterFont(UiFontRegistry.GetFont("DejaVu"), "Title");
        UiGlobalConfig.DefaultFont = "Title";
        UiGlobalConfig.ButtonSound = "click";
        UiGlobalConfig.ButtonSoundVolumeScale = 0.5f;
        UiGlobalConfig.BringWindowToFrontOnClick = false;
        UiGlobalConfig.EnhancedTextOutlineEffect = true;
        UiGlobalConfig.ModalLayerColor = Engine.Core.Color.White;
        UiGlobalConfig.PackageBranch = "en";
    }

    [Fact]
    public void A_host_made_after_another_starts_with_the_toolkit_as_new()
    {
        object?[] fresh, used;
        using (var first = new UiFixture())
        {
            fresh = Snapshot();
            SetUpARun(first);
            used = Snapshot();
            Assert.IsType<MyPanel>(UiPackage.CreateObject("H", "panel"));
        }
        // Guards the comparison below: a value that the run left unchanged would match on the
        // second host whether or not it was reset.
        Assert.All(fresh.Zip(used), p => Assert.NotEqual(p.First, p.Second));

        using var second = new UiFixture();
        Assert.Equal(fresh, Snapshot());
        Assert.Same(second.Stage, UiStage.Current);
        Assert.Null(UiPackage.CreateObject("H", "panel"));
    }

    [Fact]
    public void A_disposed_hosts_animations_are_gone_and_never_move_or_complete()
    {
        var first = new UiFixture();
        var box = UiFixture.Box("box", 0, 0, 10, 10);
        first.Root.AddChild(box);
        int completes = 0;
        var tween = box.TweenMoveX(100, 1f).OnComplete(() => completes++);
        first.Frames(15);
        // Taken in mid-flight; the range check proves the tween had started and not finished when
        // its host was disposed.
        float x = box.X;
        Assert.InRange(x, 1f, 99f);
        first.Dispose();

        using var second = new UiFixture();
        second.Frames(120);
        Assert.Equal((x, 0, false), (box.X, completes, tween.Completed));
        // A tween that does run on the second host shows that box stood still because its host was
        // gone, not because nothing was animated.
        var other = UiFixture.Box("other", 0, 0, 10, 10);
        second.Root.AddChild(other);
        other.TweenMoveX(100, 0.5f);
        second.Frames(60);
        Assert.Equal(100f, other.X);
    }

    [Fact]
    public void The_language_and_the_stage_belong_to_their_host_while_two_run()
    {
        using var first = new UiFixture();
        first.AddPackage(Json, "H");
        UiTranslationTable.LoadTranslationStrings(French);
        UiStage.Language = "fr";

        // From here the second host is current, so its language is null and its panel says Hello
        // although the first host has French loaded.
        using var second = new UiFixture();
        second.AddPackage(Json, "H");
        Assert.Null(UiStage.Language);
        Assert.Same(second.Stage, UiStage.Current);
        Assert.Equal("Hello", ((UiComponent)UiPackage.CreateObject("H", "panel")!).GetChild("title")!.Text);

        first.Frames(1); // a step makes its host current
        Assert.Equal("fr", UiStage.Language);
        Assert.Same(first.Stage, UiStage.Current);
        Assert.Equal("Bonjour", ((UiComponent)UiPackage.CreateObject("H", "panel")!).GetChild("title")!.Text);

        // The first host is current here, so the tween is started on it: 60 frames of the second
        // leave box at 0, and 60 of the first bring it to 100.
        var box = UiFixture.Box("box", 0, 0, 10, 10);
        first.Root.AddChild(box);
        box.TweenMoveX(100, 0.5f);
        second.Frames(60);
        Assert.Equal(0f, box.X);
        first.Frames(60);
        Assert.Equal(100f, box.X);
    }
}
