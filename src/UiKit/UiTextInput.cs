using System.Numerics;
using Engine.Core;
using Engine.Devices;
using Engine.Rendering;

namespace UiKit;

/// <summary>
/// An editable text field: a click focuses it; while focused, typed characters are appended (up to
/// <see cref="MaxLength"/>), Backspace removes the last one, Return submits (and leaves a single-line field).
/// Every change raises <see cref="OnChanged"/>. A password field shows one '*' per character.
/// </summary>
public class UiTextInput : UiTextField
{
    public UiTextInput()
    {
        Touchable = true;
        AutoSize = UiAutoSize.None;
        SingleLine = true;
        OnClick.Add(Focus);
    }

    public int MaxLength { get; set; }
    public bool DisplayAsPassword { get; set; }
    /// <summary>Shown (greyed) while the text is empty.</summary>
    public string? PromptText { get; set; }
    public bool Editable { get; set; } = true;
    public EventListener OnChanged => GetListener(UiEventType.Changed);
    public EventListener OnSubmit => GetListener(UiEventType.Submit);
    public EventListener OnFocusIn => GetListener(UiEventType.FocusIn);
    public EventListener OnFocusOut => GetListener(UiEventType.FocusOut);
    public bool Focused => Stage?.FocusedObject == this;

    public void Focus()
    {
        if (Editable) Stage?.SetFocus(this);
    }

    protected override string TransformShown(string shown) => DisplayAsPassword ? new string('*', shown.Length) : shown;

    /// <summary>Applies this frame's typing; the stage calls it while the field has focus.</summary>
    internal void HandleKeys(InputState input)
    {
        var text = Text ?? string.Empty;
        var typed = input.InputString;
        bool changed = false, submit = false;
        foreach (var ch in typed)
        {
            if (ch == '\b')
            {
                if (text.Length > 0) { text = text[..^1]; changed = true; }
            }
            else if (ch is '\r' or '\n') submit = true;
            else if (!char.IsControl(ch) && (MaxLength <= 0 || text.Length < MaxLength))
            {
                text += ch;
                changed = true;
            }
        }
        if (input.GetKeyDown(KeyCode.Backspace) && typed.IndexOf('\b') < 0 && text.Length > 0)
        {
            text = text[..^1];
            changed = true;
        }
        if (input.GetKeyDown(KeyCode.Return) && typed.IndexOfAny(['\r', '\n']) < 0) submit = true;
        if (changed)
        {
            SetCodeText(text);
            OnChanged.Call();
        }
        if (submit)
        {
            OnSubmit.Call();
            if (SingleLine) Stage?.SetFocus(null);
        }
    }

    protected override void DrawContent(IRenderer r, in Matrix3x2 toWindow, float alpha, bool grayed)
    {
        var measurer = UiFontRegistry.Measurer;
        float lineHeight = measurer.LineHeight(EngineFont, DrawFontSize);
        if (string.IsNullOrEmpty(Text) && !string.IsNullOrEmpty(PromptText))
        {
            var style = new TextStyle(EngineFont, DrawFontSize, UiColors.Apply(new Color(150, 150, 150), alpha, grayed));
            float promptWidth = measurer.Measure(PromptText, EngineFont, DrawFontSize).X;
            r.DrawText(toWindow, PromptText, AlignedOrigin(promptWidth, lineHeight), style);
        }
        else base.DrawContent(r, toWindow, alpha, grayed);
        if (Focused)
        {
            float h = TextHeight > 0 ? TextHeight : lineHeight;
            var at = AlignedOrigin(TextWidth, h);
            float x = MathF.Min(Width, at.X + TextWidth + 2f);
            r.DrawLine(toWindow, new Vector2(x, at.Y + 2), new Vector2(x, at.Y + MathF.Max(4f, h - 2)), 2f, UiColors.Apply(Color, alpha, grayed));
        }
    }

    /// <summary>Top-left of a block of the given size placed by the field's alignment, as the text itself is.</summary>
    private Vector2 AlignedOrigin(float width, float height) => new(
        Align switch
        {
            UiAlign.Center => (Width - width) / 2f,
            UiAlign.Right => Width - width,
            _ => 0f,
        },
        VerticalAlign switch
        {
            UiVertAlign.Middle => (Height - height) / 2f,
            UiVertAlign.Bottom => Height - height,
            _ => 0f,
        });
}
