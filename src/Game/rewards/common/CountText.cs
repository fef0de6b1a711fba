using System.Text.RegularExpressions;
using UiKit;

namespace ProjectApp;

/// <summary>Puts an amount into a text: through its "count" template variable, or in place of the number its design text shows.</summary>
public static partial class CountText
{
    public const string Variable = "count";

    [GeneratedRegex(@"\d+(?:[.,]\d+)?")]
    private static partial Regex Number();

    public static void Set(UiTextField? field, string value)
    {
        if (field is null) return;
        var text = field.Text ?? "";
        if (text.Contains("{" + Variable, StringComparison.Ordinal))
        {
            field.SetVar(Variable, value);
            field.FlushVars();
            return;
        }
        var number = Number();
        field.Text = number.IsMatch(text) ? number.Replace(text, value.Replace("$", "$$", StringComparison.Ordinal), 1) : value;
    }
}
