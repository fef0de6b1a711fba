using System.Text;

namespace Engine.Resources;

/// <summary>A text or binary file as loaded: its bytes, and the bytes read as UTF-8 text (a leading BOM skipped).</summary>
public sealed class TextAsset
{
    private string? _text;

    public TextAsset(string name, byte[] bytes)
    {
        Name = name;
        Bytes = bytes;
    }

    public TextAsset(string name, string text)
    {
        Name = name;
        _text = text;
        Bytes = Encoding.UTF8.GetBytes(text);
    }

    public string Name { get; }
    public byte[] Bytes { get; }

    public string Text => _text ??= Bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble)
        ? Encoding.UTF8.GetString(Bytes, 3, Bytes.Length - 3)
        : Encoding.UTF8.GetString(Bytes);

    public override string ToString() => Text;
}
