/*
 * Loads test fixtures from the golden folder beside the test binaries: Frame decodes a whole .hex
 * file to bytes, while Varints lazily yields each number with its expected encoding.
 */
namespace Net.Tests;

/// <summary>The shared golden frames of tests/golden.</summary>
public static class Golden
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "golden");

    public static byte[] Frame(string name)
    {
        var text = File.ReadAllText(Path.Combine(Folder, name + ".hex"));
        // Whitespace is stripped first because FromHexString rejects it, so a fixture may be
        // wrapped over several lines.
        return Convert.FromHexString(string.Concat(text.Where(c => !char.IsWhiteSpace(c))));
    }

    public static IEnumerable<(uint Value, byte[] Bytes)> Varints()
    {
        foreach (var line in File.ReadAllLines(Path.Combine(Folder, "varint.txt")))
        {
            if (string.IsNullOrWhiteSpace(line)) continue;
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            yield return (uint.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), Convert.FromHexString(parts[1]));
        }
    }
}
