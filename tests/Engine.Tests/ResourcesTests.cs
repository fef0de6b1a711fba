/*
 * Checks resource loading through real files on disk. Each test starts a TestHost, writes bytes
 * under its resources folder with Put, then loads by a path without the file suffix and inspects
 * the asset or the host's captured log. The host has to come first, because it supplies the folder
 * and collects the errors that a failed load reports instead of throwing. Two tables drive the
 * success and failure cases through one test each, while the remaining tests cover scene
 * templates, tolerant component parsing and loads that finish in a later frame.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.Resources;

namespace Engine.Tests;

using Res = Engine.Resources.Resources;

public class ResourcesTests
{
    /// <summary>
    /// Creates the parent folder first, because writing a file into a folder that doesn't exist
    /// throws. An existing folder is left as it is, and an existing file is overwritten.
    /// </summary>
    private static void Put(TestHost t, string relative, byte[] bytes)
    {
        var path = Path.Combine(t.ResourcesPath, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Columns are the file to write, the path to ask for and the type to ask for. The path drops
    /// the whole suffix, so "board.template.json" is asked for as "Prefab/board". The last row
    /// repeats the icon but asks for plain object, so the loader has to settle on a type from what
    /// it finds.
    /// </summary>
    public static TheoryData<string, string, Type> Present => new()
    {
        { "Data/info.txt", "Data/info", typeof(TextAsset) },
        { "Data/config.json", "Data/config", typeof(TextAsset) },
        { "Data/table.bytes", "Data/table", typeof(TextAsset) },
        { "Texture/icon.png", "Texture/icon", typeof(Texture) },
        { "Audio/click.wav", "Audio/click", typeof(AudioClip) },
        { "Fonts/face.ttf", "Fonts/face", typeof(FontAsset) },
        { "Prefab/board.template.json", "Prefab/board", typeof(SceneObject) },
        { "Texture/icon.png", "Texture/icon", typeof(object) },
    };

    /// <summary>
    /// GetExtension returns only the part from the last dot, so "board.template.json" and
    /// "config.json" both give ".json". The guard on the longer template suffix tells them apart,
    /// and config.json falls through to the text bytes. The é takes two bytes in UTF-8, so reading
    /// the text back also checks the decoding.
    /// </summary>
    private static byte[] BytesFor(string file) => Path.GetExtension(file) switch
    {
        ".png" => AssetFixtures.Png(),
        ".wav" => AssetFixtures.Wav(),
        ".ttf" => AssetFixtures.Font(),
        ".json" when file.EndsWith(TemplateReader.Extension) => AssetFixtures.Template(),
        _ => "héllo"u8.ToArray(),
    };

    [Theory]
    [MemberData(nameof(Present))]
    public void PresentResourceLoadsAsItsType(string file, string path, Type type)
    {
        using var t = new TestHost();
        Put(t, file, BytesFor(file));
        var asset = Res.Load(path, type);
        Assert.NotNull(asset);
        // An instance check rather than an exact type match, so the row that asks for object
        // passes with whatever asset it gets.
        Assert.True(type.IsInstanceOfType(asset));
        Assert.Same(asset, Res.Load(path, type)); // shared while held
        Assert.Empty(t.Errors);
        if (asset is TextAsset text && file.EndsWith(".txt")) Assert.Equal("héllo", text.Text);
        if (asset is Texture tex) Assert.Equal(AssetFixtures.Image().Pixels, tex.Pixels);
        if (asset is AudioClip clip) Assert.Equal(0.5f, clip.Length, 3);
    }

    /// <summary>
    /// Columns are the file to write (null writes none), the path, the type and a fragment expected
    /// in an error. The "only.png" rows fail on the requested type, the "bad" rows on their
    /// content, music.ogg on its format, and the two x.txt rows on the path or type although a
    /// readable file exists.
    /// </summary>
    public static TheoryData<string?, string?, Type, string> Missing => new()
    {
        { null, "Nothing/here", typeof(TextAsset), "Missing resource 'Nothing/here'" },
        { "Texture/only.png", "Texture/only", typeof(SceneObject), "Missing resource 'Texture/only'" },
        { "Texture/only.png", "Texture/only", typeof(TextAsset), "Missing resource 'Texture/only'" },
        { "Texture/bad.png", "Texture/bad", typeof(Texture), "'Texture/bad' (bad.png) could not be decoded" },
        { "Audio/bad.wav", "Audio/bad", typeof(AudioClip), "'Audio/bad' (bad.wav) could not be decoded" },
        { "Audio/music.ogg", "Audio/music", typeof(AudioClip), "'music.ogg', a format this engine does not decode" },
        { "Prefab/bad.template.json", "Prefab/bad", typeof(SceneObject), "could not be decoded as SceneObject" },
        { "x.txt", "../x", typeof(TextAsset), "not a path inside the resources folder" },
        { "x.txt", "x", typeof(Uri), "Uri is not a resource type" },
    };

    [Theory]
    [MemberData(nameof(Missing))]
    public void MissingOrUndecodableResourceIsLoggedWithItsPathAndNull(string? file, string? path, Type type, string logged)
    {
        using var t = new TestHost();
        // Only the "only.png" rows get a real image, so their failure can't be blamed on decoding.
        // The other files get plain text, which breaks the image, sound and template rows.
        if (file is not null) Put(t, file, file.EndsWith(".png") && file.Contains("only") ? AssetFixtures.Png() : "not what it claims"u8.ToArray());
        Assert.Null(Res.Load(path!, type));
        Assert.Contains(t.Errors, e => e.Contains(logged));
    }

    /// <summary>
    /// The requested type takes part in the lookup: after the texture has been loaded from this
    /// path, asking for a SceneObject there still gives null rather than the texture.
    /// </summary>
    [Fact]
    public void ObjectLoadOfATextureOnlyPathDeliversTheTexture()
    {
        using var t = new TestHost();
        Put(t, "Texture/only.png", AssetFixtures.Png());
        Assert.IsType<Texture>(Res.Load<object>("Texture/only"));
        Assert.Null(Res.Load<SceneObject>("Texture/only"));
    }

    [Fact]
    public void TemplateStaysOutOfTheSceneAndInstantiatesLiveCopies()
    {
        using var t = new TestHost();
        Put(t, "Prefab/board.template.json", AssetFixtures.Template());
        // The counter is static and so outlives a host. It is reset before the load because the
        // counts checked below are absolute.
        TemplateMarker.Awakes = 0;
        var template = Res.Load<SceneObject>("Prefab/board")!;
        Assert.True(template.IsTemplate);
        Assert.False(template.ActiveInHierarchy);
        Assert.Equal(0, TemplateMarker.Awakes);
        Assert.DoesNotContain(template, SceneObject.FindAll());
        Assert.Empty(SceneObject.FindComponentsOfType<TemplateMarker>());
        Assert.Equal(5, template.Layer);
        Assert.Equal("Board", template.Tag);
        // One field of each kind is compared (integer, string, colour, vector), so a parser that
        // mishandles one kind fails here. The float is checked on the child below, which also
        // shows that children get their own field values.
        var m = template.GetComponent<TemplateMarker>()!;
        Assert.Equal((5, "five", new Color(255, 0, 0, 128), new System.Numerics.Vector2(1, 2)), (m.Rows, m.Title, m.Tint, m.Offset));
        Assert.Equal(0.25f, template.Find("Label")!.GetComponent<TemplateMarker>()!.Volume);

        var a = SceneObject.Instantiate(template);
        var b = SceneObject.Instantiate(template);
        Assert.NotSame(a, b);
        Assert.False(a.IsTemplate);
        Assert.True(a.ActiveInHierarchy);
        Assert.Equal("Board(Clone)", a.Name);
        Assert.Equal(new System.Numerics.Vector3(10, 20, 0), a.LocalPosition);
        Assert.Equal(90f, a.LocalEulerAngles.Z, 3);
        // Find reaches a child even when it is inactive. The copy keeps the child's own inactive
        // flag, which is why Cell adds nothing to the awake count.
        Assert.False(a.Find("Cell")!.ActiveSelf);
        Assert.True(a.Find("Label")!.ActiveInHierarchy);
        Assert.Equal(4, TemplateMarker.Awakes); // root and Label of two copies; Cell is inactive
        Assert.Equal(5, a.GetComponent<TemplateMarker>()!.Rows);
        Assert.Contains(a, SceneObject.FindAll());
        Assert.Same(template, Res.Load<SceneObject>("Prefab/board"));
        template.SetParent(a);                     // a template never joins the scene
        Assert.Null(template.Parent);
        Assert.Contains(t.Errors, e => e.Contains("templates are not re-parented"));
        // The same path asked for as text gives a TextAsset, even though a SceneObject from that
        // file is already held.
        Assert.IsType<TextAsset>(Res.Load<TextAsset>("Prefab/board"));
        t.Frames(1);
        Assert.Equal(4, TemplateMarker.Awakes); // the template itself never runs
    }

    [Fact]
    public void UnknownComponentTypesAndFieldsAreLoggedAndSkipped()
    {
        using var t = new TestHost();
        // Three faults in one template: a component type that doesn't exist, a field the component
        // lacks, and a string where Rows needs a number.
        Put(t, "Prefab/odd.template.json", """
            { "name": "Odd", "components": [ { "type": "No.Such.Type" }, { "type": "TemplateMarker", "fields": { "Nope": 1, "Rows": "x" } } ] }
            """u8.ToArray());
        var o = Res.Load<SceneObject>("Prefab/odd");
        Assert.NotNull(o);
        // The bad field and the bad value don't cost the component itself: TemplateMarker stays
        // and only the unknown type is dropped.
        Assert.Single(o!.Components);
        Assert.Contains(t.Errors, e => e.Contains("'No.Such.Type'"));
        // An unknown field is only a warning, while an unknown type and an unusable value are
        // errors.
        Assert.Contains(t.Warnings, e => e.Contains("'Nope'"));
        Assert.Contains(t.Errors, e => e.Contains("TemplateMarker.Rows"));
    }

    [Fact]
    public void LoadAsyncCompletesInALaterFrameOnTheMainThread()
    {
        using var t = new TestHost();
        Put(t, "Data/info.txt", "async"u8.ToArray());
        var request = Res.LoadAsync<TextAsset>("Data/info");
        var missing = Res.LoadAsync<TextAsset>("Data/none");
        // -1 marks a callback that has not run, so a completion that never fires fails the checks
        // below.
        int calledInFrame = -1, thread = -1;
        request.Completed += _ => { calledInFrame = t.Host.Clock.FrameCount; thread = Environment.CurrentManagedThreadId; };
        // No frame has been stepped yet, so the request must be pending however fast the file is
        // read.
        Assert.False(request.IsDone);
        t.Frames(1);
        Assert.True(request.IsDone);
        Assert.Equal(1, calledInFrame);
        // Frames runs on the test's own thread, so matching ids show the callback wasn't raised
        // from a worker thread.
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.Equal("async", ((TextAsset)request.Asset!).Text);
        // A failed load still completes, with a null asset and a logged error, so code waiting on
        // it doesn't hang.
        Assert.True(missing.IsDone);
        Assert.Null(missing.Asset);
        Assert.Contains(t.Errors, e => e.Contains("Data/none"));

        var unload = Res.UnloadUnusedAssets();
        Assert.False(unload.IsDone);
        t.Frames(1);
        Assert.True(unload.IsDone);
    }
}
