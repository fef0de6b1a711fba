/*
 * Makes small assets in memory for the other tests: an image, its PNG, a WAV, a font header and a
 * template in JSON. The content follows from the arguments alone, so a test can call a method
 * again to get the expected value. TemplateMarker is the component that the template names, and
 * its members receive the values from the JSON.
 */
using System.Text;
using Engine.Audio;
using Engine.Capture;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests;

/// <summary>Small assets of every kind, made in memory.</summary>
public static class AssetFixtures
{
    public static Texture Image(int w = 3, int h = 2)
    {
        var t = new Texture(w, h);
        // Texels differ by place, so swapped axes or channels show up. At the default size red
        // runs 0, 80, 160 and green 0, 120; from x 4 on red wraps, 320 becoming 64.
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++) t.SetPixel(x, y, new Color((byte)(x * 80), (byte)(y * 120), 200, (byte)(255 - x)));
        return t;
    }

    public static byte[] Png(int w = 3, int h = 2) => PngEncoder.Encode(Image(w, h));

    public static byte[] Wav(float seconds = 0.5f, int rate = 8000, int channels = 1)
    {
        int frames = (int)(seconds * rate);
        var samples = new short[frames * channels];
        // The ramp wraps round to negative values after sample 885, where 885 * 37 is 32745.
        for (int i = 0; i < samples.Length; i++) samples[i] = (short)(i * 37);
        return WavDecoder.Encode(new AudioClip("x", samples, channels, rate));
    }

    /// <summary>The start of a TrueType file: enough for the format check, not a usable face.</summary>
    public static byte[] Font() => [0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    /// <summary>
    /// Names the component both with and without its namespace, and has an inactive child, so both
    /// spellings and the active flag are covered.
    /// </summary>
    public const string TemplateJson = """
        {
          "name": "Board",
          "layer": "UI",
          "tag": "Board",
          "transform": { "position": [10, 20, 0], "rotation": [0, 0, 90], "scale": [2, 2, 1] },
          "components": [
            { "type": "Engine.Tests.TemplateMarker", "fields": { "Rows": 5, "Title": "five", "Tint": "#FF000080", "Offset": [1, 2] } }
          ],
          "children": [
            { "name": "Cell", "active": false, "components": [ "TemplateMarker" ] },
            { "name": "Label", "components": [ { "type": "TemplateMarker", "fields": { "Volume": 0.25 } } ] }
          ]
        }
        """;

    public static byte[] Template() => Encoding.UTF8.GetBytes(TemplateJson);
}

/// <summary>A component that records its life, for template tests.</summary>
public sealed class TemplateMarker : Component
{
    /// <summary>
    /// Shared by all instances and not reset here, so a test must reset it or compare with an
    /// earlier count.
    /// </summary>
    public static int Awakes;
    public int Rows;
    public string Title = "";
    public Color Tint;
    public System.Numerics.Vector2 Offset;
    /// <summary>
    /// A property, unlike the public fields above, though the template sets it under "fields" as
    /// well.
    /// </summary>
    public float Volume { get; set; } = 1f;
    protected internal override void Awake() => Awakes++;
}
