using System.Globalization;

namespace Engine.Rendering.Text;

/// <summary>A stretch of one line with one embedding level: odd levels run right to left.</summary>
public readonly record struct BidiRun(int Start, int Length, int Level)
{
    public bool IsRightToLeft => (Level & 1) == 1;
}

/// <summary>
/// Splits one line of text into directional runs in display order: strong right-to-left letters (Hebrew,
/// Arabic) and left-to-right letters take their own direction, numbers keep left-to-right order inside
/// right-to-left text, and spaces and punctuation take the direction of the text around them. The line's
/// base direction is that of its first strong letter. Explicit embedding controls are not supported.
/// </summary>
public static class BidiLine
{
    internal enum Kind : byte { L, R, AL, EN, ES, ET, AN, CS, NSM, BN, S, WS, ON }

    /// <summary>True when the text holds a right-to-left letter or mark, so that it needs reordering.</summary>
    public static bool HasRightToLeft(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            if (c < 0x0590) continue;
            var k = Classify(c);
            if (k is Kind.R or Kind.AL or Kind.AN) return true;
        }
        return false;
    }

    /// <summary>0 for a line whose first strong letter runs left to right (or that has none), 1 otherwise.</summary>
    public static int BaseLevel(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            var k = Classify(c);
            if (k == Kind.L) return 0;
            if (k is Kind.R or Kind.AL) return 1;
        }
        return 0;
    }

    /// <summary>Fills <paramref name="levels"/> (one per character) with the embedding level of each character.</summary>
    public static void Levels(string text, Span<byte> levels)
    {
        int n = text.Length;
        if (n == 0) return;
        int baseLevel = BaseLevel(text);
        var kinds = n <= 256 ? stackalloc Kind[n] : new Kind[n];
        for (int i = 0; i < n; i++) kinds[i] = Classify(text[i]);
        Resolve(kinds, baseLevel);
        for (int i = 0; i < n; i++)
        {
            var k = kinds[i];
            levels[i] = (byte)((baseLevel & 1) == 0
                ? k switch { Kind.R => 1, Kind.AN or Kind.EN => 2, _ => 0 }
                : k switch { Kind.L or Kind.EN or Kind.AN => 2, _ => 1 });
        }
        // Trailing white space takes the line's base level.
        for (int i = n - 1; i >= 0 && Classify(text[i]) is Kind.WS or Kind.S or Kind.BN; i--) levels[i] = (byte)baseLevel;
    }

    /// <summary>
    /// Display order of items with the given levels: <paramref name="order"/>[k] becomes the index of the item
    /// shown k-th from the left (from the highest level down to the lowest odd one, every stretch at that level
    /// or above is reversed).
    /// </summary>
    public static void Reorder(ReadOnlySpan<byte> levels, Span<int> order)
    {
        int n = levels.Length, max = 0, minOdd = int.MaxValue;
        for (int i = 0; i < n; i++)
        {
            order[i] = i;
            max = Math.Max(max, levels[i]);
            if ((levels[i] & 1) == 1) minOdd = Math.Min(minOdd, levels[i]);
        }
        for (int level = max; level >= minOdd && level > 0; level--)
        {
            for (int i = 0; i < n; i++)
            {
                if (levels[order[i]] < level) continue;
                int j = i;
                while (j + 1 < n && levels[order[j + 1]] >= level) j++;
                order.Slice(i, j - i + 1).Reverse();
                i = j;
            }
        }
    }

    /// <summary>Fills <paramref name="runs"/> with the runs of <paramref name="text"/> in display order, left to right.</summary>
    public static void Runs(string text, List<BidiRun> runs)
    {
        runs.Clear();
        int n = text.Length;
        if (n == 0) return;
        var levels = n <= 256 ? stackalloc byte[n] : new byte[n];
        Levels(text, levels);

        int max = 0, minOdd = int.MaxValue;
        int start = 0;
        for (int i = 1; i <= n; i++)
        {
            if (i < n && levels[i] == levels[start]) continue;
            int level = levels[start];
            runs.Add(new BidiRun(start, i - start, level));
            max = Math.Max(max, level);
            if ((level & 1) == 1) minOdd = Math.Min(minOdd, level);
            start = i;
        }
        // From the highest level down to the lowest odd one, reverse every stretch of runs at that level or above.
        for (int level = max; level >= minOdd && level > 0; level--)
        {
            for (int i = 0; i < runs.Count; i++)
            {
                if (runs[i].Level < level) continue;
                int j = i;
                while (j + 1 < runs.Count && runs[j + 1].Level >= level) j++;
                runs.Reverse(i, j - i + 1);
                i = j;
            }
        }
    }

    private static void Resolve(Span<Kind> k, int baseLevel)
    {
        int n = k.Length;
        var sos = (baseLevel & 1) == 0 ? Kind.L : Kind.R;
        // Marks take the kind of what they follow.
        for (int i = 0; i < n; i++)
            if (k[i] == Kind.NSM) k[i] = i == 0 ? sos : k[i - 1] is Kind.BN ? sos : k[i - 1];
        // European digits after Arabic letters are Arabic numbers; Arabic letters are then plain right-to-left.
        var strong = sos;
        for (int i = 0; i < n; i++)
        {
            if (k[i] is Kind.L or Kind.R or Kind.AL) strong = k[i];
            else if (k[i] == Kind.EN && strong == Kind.AL) k[i] = Kind.AN;
        }
        for (int i = 0; i < n; i++) if (k[i] == Kind.AL) k[i] = Kind.R;
        // One separator between two numbers of the same kind joins them.
        for (int i = 1; i + 1 < n; i++)
        {
            if (k[i] == Kind.ES && k[i - 1] == Kind.EN && k[i + 1] == Kind.EN) k[i] = Kind.EN;
            else if (k[i] == Kind.CS && k[i - 1] == k[i + 1] && k[i - 1] is Kind.EN or Kind.AN) k[i] = k[i - 1];
        }
        // Currency and percent signs next to European numbers belong to them.
        for (int i = 0; i < n; i++)
        {
            if (k[i] != Kind.ET) continue;
            int j = i;
            while (j < n && k[j] == Kind.ET) j++;
            if ((i > 0 && k[i - 1] == Kind.EN) || (j < n && k[j] == Kind.EN))
                for (int m = i; m < j; m++) k[m] = Kind.EN;
            i = j - 1;
        }
        for (int i = 0; i < n; i++) if (k[i] is Kind.ES or Kind.ET or Kind.CS) k[i] = Kind.ON;
        // European numbers in left-to-right context are left-to-right text.
        strong = sos;
        for (int i = 0; i < n; i++)
        {
            if (k[i] is Kind.L or Kind.R) strong = k[i];
            else if (k[i] == Kind.EN && strong == Kind.L) k[i] = Kind.L;
        }
        // Neutrals between two letters of one direction take it; other neutrals take the base direction.
        var embedding = sos;
        for (int i = 0; i < n; i++)
        {
            if (!IsNeutral(k[i])) continue;
            int j = i;
            while (j < n && IsNeutral(k[j])) j++;
            var before = i == 0 ? sos : Direction(k[i - 1]);
            var after = j == n ? sos : Direction(k[j]);
            var d = before == after ? before : embedding;
            for (int m = i; m < j; m++) k[m] = d;
            i = j - 1;
        }
    }

    private static bool IsNeutral(Kind k) => k is Kind.ON or Kind.WS or Kind.S or Kind.BN;
    private static Kind Direction(Kind k) => k is Kind.R or Kind.EN or Kind.AN ? Kind.R : Kind.L;

    internal static Kind Classify(char c)
    {
        if (c < 0x80)
        {
            if (c >= '0' && c <= '9') return Kind.EN;
            if ((c >= 'A' && c <= 'Z') || (c >= 'a' && c <= 'z')) return Kind.L;
            return c switch
            {
                ' ' => Kind.WS,
                '\t' => Kind.S,
                '+' or '-' => Kind.ES,
                '#' or '$' or '%' => Kind.ET,
                ',' or '.' or '/' or ':' => Kind.CS,
                _ => c < 0x20 || c == 0x7F ? Kind.BN : Kind.ON,
            };
        }
        switch (c)
        {
            case '\u00A0' or '\u060C': return Kind.CS;
            case '\u00B0' or >= '\u00A2' and <= '\u00A5' or >= '\u20A0' and <= '\u20CF' or '\u066A': return Kind.ET;
            case '\u200E': return Kind.L;
            case '\u200F': return Kind.R;
            case >= '\u0660' and <= '\u0669' or '\u066B' or '\u066C' or >= '\u0600' and <= '\u0605': return Kind.AN;
            case >= '\u06F0' and <= '\u06F9': return Kind.EN;
        }
        var cat = CharUnicodeInfo.GetUnicodeCategory(c);
        if (cat is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark) return Kind.NSM;
        if (cat == UnicodeCategory.Format) return Kind.BN;
        if (cat is UnicodeCategory.SpaceSeparator) return Kind.WS;
        if ((c >= 0x0590 && c <= 0x05FF) || (c >= 0x07C0 && c <= 0x085F) || (c >= 0xFB1D && c <= 0xFB4F)) return Kind.R;
        if ((c >= 0x0600 && c <= 0x07BF) || (c >= 0x0860 && c <= 0x08FF) || (c >= 0xFB50 && c <= 0xFDFF)
            || (c >= 0xFE70 && c <= 0xFEFE)) return Kind.AL;
        if (cat is UnicodeCategory.DecimalDigitNumber) return Kind.L;
        if (char.IsLetter(c) || cat is UnicodeCategory.SpacingCombiningMark or UnicodeCategory.LetterNumber
            or UnicodeCategory.OtherNumber || char.IsSurrogate(c)) return Kind.L;
        return Kind.ON;
    }
}
