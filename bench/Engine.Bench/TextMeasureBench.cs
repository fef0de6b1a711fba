using BenchmarkDotNet.Attributes;
using Engine.Desktop.Rendering;
using Engine.Logging;
using Engine.Rendering;
using FontStashSharp;
using TestSupport;

namespace Engine.Bench;

/// <summary>
/// Measuring a line of UI text with the shipped faces. Latin and CJK must cost what the font system alone
/// costs (<see cref="LatinFontSystemOnly"/> is the measure as it was before shaping existed); shaped scripts
/// are measured from cached shapes, and <see cref="ArabicShapedUncached"/> shows a first shaping.
/// </summary>
[MemoryDiagnoser]
public class TextMeasureBench
{
    private const string Latin = "Collect 3 more fragments to open the reward box!";
    private const string Chinese = "再收集三个碎片即可打开奖励箱！";
    private const string Arabic = "اجمع 3 قطع أخرى لفتح صندوق المكافأة!";

    private readonly FontRegistry _fonts = new();
    private MonoGameTextMeasurer _measurer = null!;
    private FontSystem _system = null!;
    private DynamicSpriteFont _font = null!;
    private Engine.Rendering.Text.TextShaper _shaper = null!;
    private int _salt;

    [GlobalSetup]
    public void Setup()
    {
        EngineLog.Console = null;
        FontSetup.RegisterDefault(_fonts, FontsFolder());
        _measurer = new MonoGameTextMeasurer(_fonts);
        _system = new FontSystem();
        foreach (var face in _fonts.Resolve(null)!) if (face.Ranges is null) _system.AddFont(face.Data);
        _font = _system.GetFont(24);
        _shaper = new Engine.Rendering.Text.TextShaper(_fonts.Resolve(null)!);
        _measurer.Measure(Arabic, "default", 24f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _measurer.Dispose();
        _system.Dispose();
        _shaper.Dispose();
    }

    private static string FontsFolder() => RepoPaths.Assets("fonts");

    [Benchmark(Baseline = true)]
    public float LatinFontSystemOnly() => _font.MeasureString(Latin).X;

    [Benchmark]
    public float LatinMeasurer() => _measurer.Measure(Latin, "default", 24f).X;

    [Benchmark]
    public float ChineseMeasurer() => _measurer.Measure(Chinese, "default", 24f).X;

    [Benchmark]
    public float ArabicMeasurerCached() => _measurer.Measure(Arabic, "default", 24f).X;

    [Benchmark]
    public float ArabicShapedUncached() => _shaper.Shape(Arabic + (char)('0' + (_salt++ & 7)) + _salt).Width;
}
