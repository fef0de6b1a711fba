using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Text;

namespace UiKit;

/// <summary>
/// A text in a box: font, size, colour, alignment, outline, auto-sizing, wrapping. With template variables
/// set (<see cref="SetVar"/>, then <see cref="FlushVars"/>) the text's "{name}" and "{name=default}" parts
/// show the variables' values. <see cref="IsDesignText"/> stays set while the text comes from the package.
/// </summary>
public class UiTextField : UiObject
{
    private string _text = string.Empty;
    private string _shown = string.Empty;
    private Dictionary<string, string>? _vars;
    private readonly List<string> _lines = new(2);
    private readonly List<float> _lineWidths = new(2);
    private float _textWidth, _textHeight, _drawSize;
    private string _engineFont = string.Empty;
    private bool _layingOut;
    private string? _font;
    private float _fontSize = 24f;
    private Color _color = Color.Black, _outlineColor = Color.Black;
    private float _outlineSize, _lineSpacing = 3f;
    private UiAlign _align;
    private UiVertAlign _verticalAlign;
    private UiAutoSize _autoSize = UiAutoSize.Both;
    private bool _singleLine;

    public UiTextField()
    {
        IsDesignText = true;
        Touchable = false;
    }

    /// <summary>True until <see cref="SetCodeText"/> is called: the text still comes from the package.</summary>
    public bool IsDesignText { get; set; }

    /// <summary>The text (the template, when variables are used). Null becomes empty.</summary>
    public override string? Text
    {
        get => _text;
        set
        {
            _text = value ?? string.Empty;
            Relayout();
        }
    }

    public override void SetCodeText(string? text)
    {
        IsDesignText = false;
        Text = text;
    }

    /// <summary>The text as shown, with template variables replaced.</summary>
    public string ShownText => _shown;

    public string? Font { get => _font; set { _font = value; Relayout(); } }
    public float FontSize { get => _fontSize; set { _fontSize = MathF.Max(1f, value); Relayout(); } }
    public Color Color { get => _color; set => _color = value; }
    public Color OutlineColor { get => _outlineColor; set => _outlineColor = value; }
    /// <summary>Outline width in pixels, 0 for none.</summary>
    public float OutlineSize { get => _outlineSize; set => _outlineSize = value; }
    public float LineSpacing { get => _lineSpacing; set { _lineSpacing = value; Relayout(); } }
    public UiAlign Align { get => _align; set => _align = value; }
    public UiVertAlign VerticalAlign { get => _verticalAlign; set => _verticalAlign = value; }
    public UiAutoSize AutoSize { get => _autoSize; set { _autoSize = value; Relayout(); } }
    public bool SingleLine { get => _singleLine; set { _singleLine = value; Relayout(); } }

    public float TextWidth => _textWidth;
    public float TextHeight => _textHeight;
    public IReadOnlyList<string> Lines => _lines;

    // ---- template variables ----

    /// <summary>Sets a template variable; the text shows it after <see cref="FlushVars"/>.</summary>
    public UiTextField SetVar(string name, string? value)
    {
        _vars ??= new Dictionary<string, string>(StringComparer.Ordinal);
        _vars[name] = value ?? string.Empty;
        return this;
    }

    public UiTextField SetVar(string name, int value) => SetVar(name, value.ToString(CultureInfo.CurrentCulture));

    public void FlushVars() => Relayout();

    public void ClearVars()
    {
        _vars = null;
        Relayout();
    }

    /// <summary>True when the text is a template (variables set, or enabled by the package).</summary>
    public bool TemplateVarsEnabled
    {
        get => _vars is not null;
        set
        {
            _vars = value ? _vars ?? new Dictionary<string, string>(StringComparer.Ordinal) : null;
            Relayout();
        }
    }

    /// <summary>Replaces "{name}" and "{name=default}" by variable values (defaults when unset); unknown names without a default stay as written.</summary>
    public static string ApplyTemplate(string template, IReadOnlyDictionary<string, string> vars)
    {
        if (template.IndexOf('{') < 0) return template;
        var sb = new StringBuilder(template.Length + 16);
        int i = 0;
        while (i < template.Length)
        {
            char ch = template[i];
            int close = ch == '{' ? template.IndexOf('}', i + 1) : -1;
            if (close < 0)
            {
                sb.Append(ch);
                i++;
                continue;
            }
            var body = template.AsSpan(i + 1, close - i - 1);
            int eq = body.IndexOf('=');
            var name = (eq < 0 ? body : body[..eq]).ToString();
            if (vars.TryGetValue(name, out var v)) sb.Append(v);
            else if (eq >= 0) sb.Append(body[(eq + 1)..]);
            else sb.Append(template, i, close - i + 1);
            i = close + 1;
        }
        return sb.ToString();
    }

    // ---- layout ----

    protected override void OnSizeChanged(float dw, float dh)
    {
        if (!_layingOut && dw != 0 && _autoSize != UiAutoSize.Both) Relayout();
    }

    /// <summary>Recomputes the shown text, lines and (when auto-sizing) the size.</summary>
    protected void Relayout()
    {
        if (_layingOut) return;
        _layingOut = true;
        try
        {
            _shown = TransformShown(_vars is null ? _text : ApplyTemplate(_text, _vars));
            _engineFont = UiFontRegistry.ResolveEngineName(_font);
            _drawSize = _fontSize;
            var laid = LayOut(_drawSize);
            if (_autoSize == UiAutoSize.Shrink)
            {
                while (_drawSize > 4f && (laid.X > Width + 0.5f || laid.Y > Height + 0.5f))
                {
                    _drawSize = MathF.Max(4f, _drawSize - MathF.Max(1f, _drawSize * 0.05f));
                    laid = LayOut(_drawSize);
                }
            }
            else if (_autoSize == UiAutoSize.Both) SetSize(MathF.Ceiling(_textWidth), MathF.Ceiling(_textHeight));
            else if (_autoSize == UiAutoSize.Height) SetSize(Width, MathF.Ceiling(_textHeight));
            OnLayout();
        }
        finally { _layingOut = false; }
    }

    protected virtual void OnLayout() { }

    /// <summary>Breaks the shown text into lines at a font size; returns the size the text then takes (what shrinking fits to the box).</summary>
    protected virtual Vector2 LayOut(float size)
    {
        BreakLines(size);
        return new Vector2(_textWidth, _textHeight);
    }

    /// <summary>The text to lay out and draw for a given (template-applied) text.</summary>
    protected virtual string TransformShown(string shown) => shown;

    /// <summary>The font the text is drawn with, as the engine names it.</summary>
    protected string EngineFont => _engineFont;
    protected float DrawFontSize => _drawSize;

    private void BreakLines(float size)
    {
        _lines.Clear();
        _lineWidths.Clear();
        var measurer = UiFontRegistry.Measurer;
        bool wrap = !_singleLine && _autoSize != UiAutoSize.Both && Width > 0;
        var text = _singleLine ? _shown.Replace('\n', ' ') : _shown;
        foreach (var para in text.Split('\n'))
        {
            if (!wrap)
            {
                AddLine(para, measurer, size);
                continue;
            }
            int start = 0;
            while (start < para.Length)
            {
                int end = FitLength(para, start, measurer, size);
                AddLine(para[start..end].TrimEnd(), measurer, size);
                start = end;
                while (start < para.Length && para[start] == ' ') start++;
            }
            if (para.Length == 0) AddLine(string.Empty, measurer, size);
        }
        float lh = measurer.LineHeight(_engineFont, size);
        _textWidth = 0;
        foreach (var w in _lineWidths) _textWidth = MathF.Max(_textWidth, w);
        _textHeight = _lines.Count == 0 ? lh : _lines.Count * lh + (_lines.Count - 1) * _lineSpacing;
    }

    private int FitLength(string para, int start, ITextMeasurer m, float size)
    {
        int lastBreak = -1;
        for (int end = start + 1; end <= para.Length; end++)
        {
            if (!TextBreaks.IsClusterBoundary(para, end)) continue;
            if (m.Measure(para[start..end], _engineFont, size).X > Width + 0.5f)
            {
                if (lastBreak > start) return lastBreak;
                // No break opportunity: cut inside the word, but never inside a character cluster.
                int cut = end - 1;
                while (cut > start && !TextBreaks.IsClusterBoundary(para, cut)) cut--;
                return cut > start ? cut : end;
            }
            char c = para[end - 1];
            if (c == ' ' || TextBreaks.BreaksAfter(c)) lastBreak = c == ' ' ? end - 1 : end;
        }
        return para.Length;
    }

    private void AddLine(string line, ITextMeasurer m, float size)
    {
        _lines.Add(line);
        _lineWidths.Add(line.Length == 0 ? 0 : m.Measure(line, _engineFont, size).X);
    }

    // ---- drawing ----

    protected override void DrawContent(IRenderer r, in Matrix3x2 toWindow, float alpha, bool grayed)
    {
        if (_lines.Count == 0) return;
        var style = new TextStyle(_engineFont, _drawSize, UiColors.Apply(_color, alpha, grayed),
            UiColors.Apply(_outlineColor, alpha, grayed), _outlineSize);
        float lh = UiFontRegistry.Measurer.LineHeight(_engineFont, _drawSize);
        float y = _verticalAlign switch
        {
            UiVertAlign.Middle => (Height - _textHeight) / 2f,
            UiVertAlign.Bottom => Height - _textHeight,
            _ => 0f,
        };
        for (int i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            if (line.Length > 0)
            {
                float x = _align switch
                {
                    UiAlign.Center => (Width - _lineWidths[i]) / 2f,
                    UiAlign.Right => Width - _lineWidths[i],
                    _ => 0f,
                };
                r.DrawText(toWindow, line, new Vector2(x, y), style);
            }
            y += lh + _lineSpacing;
        }
    }
}
