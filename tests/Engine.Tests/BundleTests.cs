/*
 * Tests asset bundles from writing to unloading. WriteBundle puts one entry of each kind used here
 * into a file behind a number of filler bytes, and AssetBundle opens it at the same offset. The
 * tests then load assets by name and type, follow dependencies through the manifest, and check
 * what unloading leaves alive. Open bundles are tracked in a shared list, so a path must be
 * unloaded before it opens again. Bad files and bad requests give null and a logged error, while
 * the writer throws on colliding names.
 */
using System.Text;
using Engine.Audio;
using Engine.Bundles;
using Engine.Core;
using Engine.Rendering;
using Engine.Resources;

namespace Engine.Tests;

public class BundleTests
{
    /// <summary>
    /// Main needs fonts and atlas, both need base, and base needs main again. Fonts is listed
    /// before atlas on purpose for the checks on order.
    /// </summary>
    private static readonly AssetBundleManifest Manifest = new([
        ("ui/main.u3d", ["shared/fonts.u3d", "shared/atlas.u3d"]),
        ("shared/atlas.u3d", ["shared/base.u3d"]),
        ("shared/fonts.u3d", ["shared/base.u3d"]),
        ("shared/base.u3d", ["ui/main.u3d"]), // a cycle is tolerated
        ("effect/fx.u3d", []),
    ]);

    /// <summary>
    /// Builds new entries on every call with the same content, so tests can compare a loaded bundle
    /// with a second call. The order counts, because the names are compared as a sequence.
    /// </summary>
    private static List<BundleEntry> Entries() =>
    [
        new("Assets/Data/info.txt", AssetFormat.Text, Encoding.UTF8.GetBytes("bundle text")),
        new("Assets/Data/raw.bytes", AssetFormat.Bytes, [0, 1, 2, 255]),
        new("Assets/Tex/icon.png", AssetFormat.Texture, AssetFixtures.Png()),
        new("Assets/Audio/click.wav", AssetFormat.Audio, AssetFixtures.Wav(0.25f)),
        new("Assets/Fonts/face.ttf", AssetFormat.Font, AssetFixtures.Font()),
        new("Assets/Effect/fx_jinbi.shapel", AssetFormat.Template, AssetFixtures.Template()),
        new(AssetBundleManifest.AssetName, AssetFormat.Manifest, Encoding.UTF8.GetBytes(Manifest.ToJson())),
    ];

    /// <summary>
    /// The filler length must be passed again as the offset when the file is opened.
    /// </summary>
    private static string WriteBundle(TestHost t, int filler, string name = "b.u3d")
    {
        var path = Path.Combine(t.Folder, "bundles", name);
        BundleWriter.Write(path, Entries(), filler);
        return path;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(32)]
    [InlineData(202)]
    [InlineData(287)]
    public void RoundTripBehindAFillerPrefix(int filler)
    {
        using var t = new TestHost();
        var path = WriteBundle(t, filler);
        var bundle = AssetBundle.LoadFromFile(path, (ulong)filler);
        Assert.NotNull(bundle);
        Assert.Equal(Entries().Select(e => e.Name), bundle!.GetAllAssetNames());
        Assert.True(bundle.Contains("assets/data/INFO.txt")); // names ignore case
        Assert.Equal("bundle text", bundle.LoadAsset<TextAsset>("Assets/Data/info.txt")!.Text);
        Assert.Equal(new byte[] { 0, 1, 2, 255 }, bundle.LoadAsset<TextAsset>("Assets/Data/raw.bytes")!.Bytes);
        Assert.Equal(AssetFixtures.Image().Pixels, bundle.LoadAsset<Texture>("Assets/Tex/icon.png")!.Pixels);
        Assert.Equal(0.25f, bundle.LoadAsset<AudioClip>("Assets/Audio/click.wav")!.Length, 3);
        Assert.Equal(AssetFixtures.Font(), bundle.LoadAsset<FontAsset>("Assets/Fonts/face.ttf")!.Data);
        var template = bundle.LoadAsset<SceneObject>("Assets/Effect/fx_jinbi.shapel")!;
        Assert.True(template.IsTemplate);
        // Loading a template twice gives the same object, so changes to it would be seen by every
        // later load; Instantiate makes the copy to use in a scene.
        Assert.Same(template, bundle.LoadAsset<SceneObject>("Assets/Effect/fx_jinbi.shapel"));
        Assert.True(SceneObject.Instantiate(template).ActiveInHierarchy);
        // Asking for plain object gives whatever type the entry's format stands for.
        Assert.IsType<Texture>(bundle.LoadAsset<object>("Assets/Tex/icon.png"));
        Assert.Equal(AssetFixtures.Png(), bundle.ReadAssetBytes("Assets/Tex/icon.png"));

        var manifest = bundle.LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName)!;
        Assert.Equal(Manifest.GetAllAssetBundles(), manifest.GetAllAssetBundles());
        // Direct dependencies keep the order in which they were written.
        Assert.Equal(["shared/fonts.u3d", "shared/atlas.u3d"], manifest.GetDirectDependencies("ui/main.u3d"));
        // The full list puts the direct ones first, by name here and not as written, then what
        // they need in turn. Base is reached by two ways but listed once, and the cycle back to
        // main neither loops nor lists main itself.
        Assert.Equal(["shared/atlas.u3d", "shared/fonts.u3d", "shared/base.u3d"], manifest.GetAllDependencies("ui/main.u3d"));
        Assert.Equal(["ui/main.u3d", "shared/atlas.u3d", "shared/fonts.u3d"], manifest.GetAllDependencies("shared/base.u3d"));
        Assert.Empty(manifest.GetAllDependencies("effect/fx.u3d"));
        // An unknown bundle has no dependencies and is no error, as the empty error log below
        // confirms.
        Assert.Empty(manifest.GetAllDependencies("unknown"));
        Assert.Empty(t.Errors);
    }

    // Callers compare clip names with the names they asked for ("the music already holds this track").
    [Theory]
    [InlineData("Assets/Audio/click.wav", typeof(AudioClip), "click")]
    [InlineData("Assets/Tex/icon.png", typeof(Texture), "icon")]
    [InlineData("Assets/Data/info.txt", typeof(TextAsset), "info")]
    [InlineData("Assets/Fonts/face.ttf", typeof(FontAsset), "face")]
    public void A_bundled_asset_is_named_by_its_file_name_without_folder_or_extension(string path, Type type, string name)
    {
        using var t = new TestHost();
        var bundle = AssetBundle.LoadFromFile(WriteBundle(t, 0), 0)!;
        var asset = bundle.LoadAsset(path, type);
        // Reads the name through the concrete type; null or any other type falls to the last arm
        // and fails the comparison.
        Assert.Equal(name, asset switch
        {
            AudioClip c => c.Name,
            Texture x => x.Name,
            TextAsset a => a.Name,
            FontAsset f => f.Name,
            _ => null,
        });
    }

    /// <summary>
    /// Covers an unknown name, two assets asked for as the wrong type, and a type that can be no
    /// asset at all. The log must name both the stored and the requested type.
    /// </summary>
    public static TheoryData<string, Type, string> BadLoads => new()
    {
        { "Assets/None.png", typeof(Texture), "has no asset 'Assets/None.png'" },
        { "Assets/Tex/icon.png", typeof(AudioClip), "is Texture, not AudioClip" },
        { "Assets/Data/info.txt", typeof(SceneObject), "is Text, not SceneObject" },
        { "Assets/Data/info.txt", typeof(Uri), "Uri is not an asset type" },
    };

    [Theory]
    [MemberData(nameof(BadLoads))]
    public void MissingOrMistypedAssetIsLoggedAndNull(string name, Type type, string logged)
    {
        using var t = new TestHost();
        var bundle = AssetBundle.LoadFromFile(WriteBundle(t, 40), 40)!;
        Assert.Null(bundle.LoadAsset(name, type));
        Assert.Contains(t.Errors, e => e.Contains(logged));
    }

    [Fact]
    public void SameFileOpensOnceUntilUnloaded()
    {
        using var t = new TestHost();
        var path = WriteBundle(t, 64);
        var first = AssetBundle.LoadFromFile(path, 64)!;
        Assert.Null(AssetBundle.LoadFromFile(path, 64));
        // The extra "." spells the same file differently, so the check for open files must compare
        // normalised paths.
        Assert.Null(AssetBundle.LoadFromFile(Path.Combine(Path.GetDirectoryName(path)!, ".", "b.u3d"), 64));
        Assert.Contains(t.Errors, e => e.Contains("already open"));
        Assert.Single(AssetBundle.GetAllLoadedAssetBundles());

        var kept = first.LoadAsset<SceneObject>("Assets/Effect/fx_jinbi.shapel")!;
        var text = first.LoadAsset<TextAsset>("Assets/Data/info.txt")!;
        // False closes the bundle but keeps what it loaded: the template and text stay usable,
        // while new loads from it fail.
        first.Unload(false);
        Assert.False(kept.IsDestroyed);
        Assert.Equal("bundle text", text.Text);
        Assert.Null(first.LoadAsset<TextAsset>("Assets/Data/info.txt"));
        Assert.Contains(t.Errors, e => e.Contains("was unloaded"));

        // Opening works again, so unloading must have released the path.
        var second = AssetBundle.LoadFromFile(path, 64)!;
        var template = second.LoadAsset<SceneObject>("Assets/Effect/fx_jinbi.shapel")!;
        // True also destroys the objects loaded from the bundle.
        second.Unload(true);
        Assert.True(template.IsDestroyed);
        Assert.Empty(AssetBundle.GetAllLoadedAssetBundles());
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("wrong offset")]
    [InlineData("truncated")]
    [InlineData("not a bundle")]
    public void UnopenableFileIsLoggedAndNull(string damage)
    {
        using var t = new TestHost();
        var path = WriteBundle(t, 100);
        // Matches the filler, so every case except the wrong offset fails for the damage to the
        // file alone.
        ulong offset = 100;
        switch (damage)
        {
            case "missing": path += ".gone"; break;
            case "wrong offset": offset = 99; break;
            // Keeps the 100 filler bytes and 80 bytes of the bundle, so the start is found but the
            // rest is missing.
            case "truncated": File.WriteAllBytes(path, File.ReadAllBytes(path)[..180]); break;
            case "not a bundle": File.WriteAllBytes(path, new byte[500]); break;
        }
        Assert.Null(AssetBundle.LoadFromFile(path, offset));
        Assert.Contains(t.Errors, e => e.Contains("[AssetBundle]"));
        // A failed open must leave no entry behind in the list of open bundles.
        Assert.Empty(AssetBundle.GetAllLoadedAssetBundles());
    }

    [Fact]
    public void AsyncOpenAndLoadCompleteInLaterFrames()
    {
        using var t = new TestHost();
        var open = AssetBundle.LoadFromFileAsync(WriteBundle(t, 10), 10);
        // Neither request may finish within the call that starts it; one frame completes the open,
        // and another the load.
        Assert.False(open.IsDone);
        t.Frames(1);
        Assert.NotNull(open.AssetBundle);
        var load = open.AssetBundle!.LoadAssetAsync<Texture>("Assets/Tex/icon.png");
        Assert.False(load.IsDone);
        t.Frames(1);
        Assert.IsType<Texture>(load.Asset);
    }

    [Fact]
    public void WriterRefusesNamesThatCollide()
    {
        // Lookup ignores case, so "A" and "a" would be the same asset and one could not be
        // reached.
        Assert.Throws<ArgumentException>(() => BundleWriter.ToBytes([new("A", AssetFormat.Text, []), new("a", AssetFormat.Text, [])]));
    }
}
