using System.Runtime.InteropServices;
using System.Text;
using Engine.Logging;
using HarfBuzzSharp;
using HbBuffer = HarfBuzzSharp.Buffer;
using HbFont = HarfBuzzSharp.Font;

namespace Engine.Rendering.Text;

/// <summary>One glyph of a shaped line: its face (index into the shaper's faces), glyph id and position.</summary>
/// <param name="Cluster">Index in the line of the first character the glyph draws.</param>
/// <param name="X">Pen position of the glyph's origin from the line's left edge, at size 1.</param>
/// <param name="Y">Offset below the baseline, at size 1 (negative is up).</param>
public readonly record struct ShapedGlyph(int Face, uint Glyph, int Cluster, float X, float Y);

/// <summary>A line of text shaped into glyphs in display order (left to right), at size 1.</summary>
public sealed class ShapedLine(ShapedGlyph[] glyphs, float width)
{
    public ShapedGlyph[] Glyphs { get; } = glyphs;
    /// <summary>Total advance at size 1.</summary>
    public float Width { get; } = width;
}

/// <summary>
/// Shapes text in scripts whose letters change form, combine or reorder (Arabic, Hebrew, the Indic scripts,
/// Thai and its neighbours, Hangul) with HarfBuzz over a chain of faces: each character is drawn from the
/// first face made for its script (<see cref="FontAsset.Ranges"/>) that has it, then the first general face
/// that has it; marks, digits, spaces and punctuation stay with the face of the text around them. Lines are
/// split into directional runs first (<see cref="BidiLine"/>). Sizes follow the rasteriser's convention: a
/// general face at size s is scaled so that its ascender-to-descender height is s; a script face takes the
/// first face's em size, so that its letters match the Latin ones beside them (script faces reserve much
/// taller line heights for their marks). Shaped lines are cached.
/// </summary>
public sealed class TextShaper : IDisposable
{
    private const int CacheLimit = 2048;

    private readonly IReadOnlyList<FontAsset> _faces;
    private readonly ShapingFace?[] _shaping;
    private readonly Dictionary<string, ShapedLine> _cache = new(StringComparer.Ordinal);
    private readonly List<BidiRun> _runs = new();
    private readonly List<ShapedGlyph> _glyphs = new();
    private readonly List<(int Start, int Length, int Face)> _segments = new();
    private HbBuffer? _buffer;
    private bool _disposed;

    public TextShaper(IReadOnlyList<FontAsset> faces)
    {
        _faces = faces;
        _shaping = new ShapingFace?[faces.Count];
    }

    public IReadOnlyList<FontAsset> Faces => _faces;

    private static bool? _available;

    /// <summary>
    /// False (logged once) when the shaping library cannot be loaded on this machine; callers then draw text
    /// glyph by glyph as before.
    /// </summary>
    public static bool IsAvailable
    {
        get
        {
            if (_available is { } known) return known;
            try
            {
                using var probe = new HbBuffer();
                _available = true;
            }
            catch (Exception e) when (e is DllNotFoundException or TypeInitializationException or EntryPointNotFoundException or BadImageFormatException)
            {
                EngineLog.Error($"[TextShaper] The shaping library cannot be loaded ({e.GetType().Name}: {e.Message}); complex scripts are drawn unshaped.");
                _available = false;
            }
            return _available.Value;
        }
    }

    /// <summary>
    /// True when <paramref name="text"/> holds a character that the plain glyph-by-glyph path cannot draw right:
    /// right-to-left letters, a script with joining or reordering, or Hangul. Latin, Greek, Cyrillic and CJK
    /// ideographs answer false after one comparison per character.
    /// </summary>
    public static bool NeedsShaping(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            if (c < 0x0590) continue;
            if (c < 0x1200) return true;                  // Hebrew to Myanmar, Georgian, Hangul Jamo
            if (c >= 0x1780 && c <= 0x18AF) return true;  // Khmer, Mongolian
            if (c >= 0x1A00 && c <= 0x1CFF) return true;  // Tai Tham, Balinese, Vedic extensions and others
            if (c == 0x200E || c == 0x200F) return true;  // direction marks
            if (c >= 0x3130 && c <= 0x318F) return true;  // Hangul compatibility jamo
            if (c >= 0xA8E0 && c <= 0xA97F) return true;  // Devanagari extended, Hangul Jamo extended A
            if (c >= 0xAC00 && c <= 0xD7FF) return true;  // Hangul syllables, Hangul Jamo extended B
            if (c >= 0xFB1D && c <= 0xFDFF) return true;  // Hebrew and Arabic presentation forms
            if (c >= 0xFE70 && c <= 0xFEFE) return true;
        }
        return false;
    }

    /// <summary>The widest line of <paramref name="text"/> (lines split on '\n') at <paramref name="size"/>.</summary>
    public float MeasureWidth(string text, float size)
    {
        if (text.IndexOf('\n') < 0) return Shape(text).Width * size;
        float widest = 0f;
        foreach (var line in text.Split('\n')) widest = MathF.Max(widest, Shape(line).Width * size);
        return widest;
    }

    /// <summary>The baseline's distance below the top of a line at size 1: the first face's ascender.</summary>
    public float Ascent => _faces.Count > 0 && Face(0) is { } f ? f.Ascent : 0.8f;

    /// <summary>The scale from face <paramref name="face"/>'s font units to size 1.</summary>
    public float UnitScale(int face)
    {
        var f = Face(face);
        if (f is null) return 0f;
        if (_faces[face].Ranges is null || face == 0 || Face(0) is not { } primary) return f.UnitScale;
        return primary.UnitScale * primary.UnitsPerEm / f.UnitsPerEm;
    }

    /// <summary>The glyph face <paramref name="face"/> maps <paramref name="codePoint"/> to, 0 when it has none.</summary>
    public uint NominalGlyph(int face, int codePoint) =>
        Face(face) is { } f && f.Font.TryGetNominalGlyph((uint)codePoint, out var g) ? g : 0;

    /// <summary>The face a character is drawn from when it starts a run, or -1 when no face has it.</summary>
    public int FaceFor(int codePoint)
    {
        int f = Pick(codePoint, -1);
        return f >= 0 && Face(f) is { } s && s.Has(codePoint) ? f : -1;
    }

    /// <summary>Shapes one line (no '\n'); the result is cached and must not be changed.</summary>
    public ShapedLine Shape(string line)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_cache.TryGetValue(line, out var cached)) return cached;
        var shaped = ShapeUncached(line);
        if (_cache.Count >= CacheLimit) _cache.Clear();
        _cache[line] = shaped;
        return shaped;
    }

    private ShapedLine ShapeUncached(string line)
    {
        _glyphs.Clear();
        if (line.Length == 0 || _faces.Count == 0) return new ShapedLine(Array.Empty<ShapedGlyph>(), 0f);
        _buffer ??= new HbBuffer();
        BidiLine.Runs(line, _runs);
        float pen = 0f;
        foreach (var run in _runs)
        {
            Segment(line, run);
            for (int s = 0; s < _segments.Count; s++)
            {
                var seg = _segments[run.IsRightToLeft ? _segments.Count - 1 - s : s];
                pen = ShapeSegment(line, seg.Start, seg.Length, seg.Face, run.IsRightToLeft, pen);
            }
        }
        return new ShapedLine(_glyphs.ToArray(), pen);
    }

    /// <summary>Splits a run into stretches drawn from one face each, in logical order.</summary>
    private void Segment(string line, BidiRun run)
    {
        _segments.Clear();
        int end = run.Start + run.Length;
        int current = -1, segStart = run.Start;
        for (int i = run.Start; i < end;)
        {
            int len = char.IsHighSurrogate(line[i]) && i + 1 < end && char.IsLowSurrogate(line[i + 1]) ? 2 : 1;
            int cp = len == 2 ? char.ConvertToUtf32(line[i], line[i + 1]) : line[i];
            int face = Pick(cp, current);
            if (face != current)
            {
                if (current >= 0 && i > segStart) _segments.Add((segStart, i - segStart, current));
                current = face;
                segStart = i;
            }
            i += len;
        }
        if (current >= 0 && end > segStart) _segments.Add((segStart, end - segStart, current));
    }

    private float ShapeSegment(string line, int start, int length, int faceIndex, bool rtl, float pen)
    {
        var face = Face(faceIndex);
        if (face is null) return pen;
        var buffer = _buffer!;
        buffer.ClearContents();
        buffer.AddUtf16(line, start, length);
        buffer.Direction = rtl ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        face.Font.Shape(buffer);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        float k = UnitScale(faceIndex);
        for (int i = 0; i < infos.Length; i++)
        {
            var p = positions[i];
            _glyphs.Add(new ShapedGlyph(faceIndex, infos[i].Codepoint, (int)infos[i].Cluster, pen + p.XOffset * k, -p.YOffset * k));
            pen += p.XAdvance * k;
        }
        return pen;
    }

    /// <summary>The face for a character: the current one for marks, digits, spaces and punctuation that it has;
    /// else the first script face serving it, else the first general face, that has it.</summary>
    private int Pick(int cp, int current)
    {
        if (current >= 0 && !Rune.IsLetter(new Rune(cp)) && Face(current) is { } cur && cur.Has(cp)) return current;
        for (int i = 0; i < _faces.Count; i++)
            if (_faces[i].Ranges is not null && _faces[i].Serves(cp) && Face(i) is { } f && f.Has(cp)) return i;
        for (int i = 0; i < _faces.Count; i++)
            if (_faces[i].Ranges is null && Face(i) is { } f && f.Has(cp)) return i;
        return current >= 0 ? current : 0;
    }

    private ShapingFace? Face(int index)
    {
        var s = _shaping[index];
        if (s is not null) return s.Failed ? null : s;
        s = ShapingFace.Create(_faces[index]);
        _shaping[index] = s;
        return s.Failed ? null : s;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var s in _shaping) s?.Dispose();
        _buffer?.Dispose();
        _cache.Clear();
    }

    /// <summary>A face opened for shaping: the font's bytes pinned once and shared with HarfBuzz (no copy).</summary>
    private sealed class ShapingFace : IDisposable
    {
        private Blob? _blob;
        private Face? _face;
        private readonly Dictionary<int, bool> _has = new();

        public HbFont Font { get; private set; } = null!;
        public float UnitScale { get; private set; }
        public int UnitsPerEm { get; private set; }
        public float Ascent { get; private set; }
        public bool Failed { get; private set; }

        public static ShapingFace Create(FontAsset asset)
        {
            var s = new ShapingFace();
            var data = asset.Data;
            if (data.Length < 12)
            {
                s.Failed = true;
                return s;
            }
            var pin = GCHandle.Alloc(data, GCHandleType.Pinned);
            s._blob = new Blob(pin.AddrOfPinnedObject(), data.Length, MemoryMode.ReadOnly, () => pin.Free());
            s._face = new Face(s._blob, 0);
            if (s._face.GlyphCount == 0)
            {
                EngineLog.Error($"[TextShaper] Font '{asset.Name}' has no glyphs; it is left out.");
                s.Dispose();
                s.Failed = true;
                return s;
            }
            int upem = Math.Max(s._face.UnitsPerEm, 1);
            s.UnitsPerEm = upem;
            s.Font = new HbFont(s._face);
            s.Font.SetScale(upem, upem);
            ReadVerticalMetrics(s._face, out int ascender, out int descender);
            int height = ascender - descender;
            s.UnitScale = 1f / (height > 0 ? height : upem);
            s.Ascent = (height > 0 ? ascender : upem * 0.8f) * s.UnitScale;
            return s;
        }

        public bool Has(int cp)
        {
            if (_has.TryGetValue(cp, out var has)) return has;
            has = Font.TryGetNominalGlyph((uint)cp, out var glyph) && glyph != 0;
            _has[cp] = has;
            return has;
        }

        private static void ReadVerticalMetrics(Face face, out int ascender, out int descender)
        {
            ascender = descender = 0;
            using var table = face.ReferenceTable(Tag.Parse("hhea"));
            var span = table.AsSpan();
            if (span.Length < 8) return;
            ascender = (short)((span[4] << 8) | span[5]);
            descender = (short)((span[6] << 8) | span[7]);
        }

        public void Dispose()
        {
            if (Font is not null) Font.Dispose();
            _face?.Dispose();
            _blob?.Dispose();
            _face = null;
            _blob = null;
        }
    }
}
