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
        if (string.IsNullOrEmpty(Text) && !string.IsNullOrEmpty(PromptText))
        {
            var style = new TextStyle(EngineFont, DrawFontSize, UiColors.Apply(new Color(150, 150, 150), alpha, grayed));
            r.DrawText(toWindow, PromptText, Vector2.Zero, style);
        }
        else base.DrawContent(r, toWindow, alpha, grayed);
        if (Focused)
        {
            float x = MathF.Min(Width, TextWidth + 2f);
            r.DrawLine(toWindow, new Vector2(x, 2), new Vector2(x, MathF.Max(4f, TextHeight - 2)), 2f, UiColors.Apply(Color, alpha, grayed));
        }
    }
}
