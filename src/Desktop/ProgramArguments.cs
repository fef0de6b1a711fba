/*
 * Turns the argument list into one checked settings object or a single error text. TryParse walks
 * the list once, splits the --name=value form and refuses repeated names; rules between options
 * wait until after the loop, because options may come in any order. TakeValue fetches an option's
 * value and moves the shared index past it, and TakePath and TryParseSize narrow what is accepted.
 * Paths are not opened or looked up here, which is left to the caller. The result is meant for use
 * only when TryParse returns true, since after an error it holds whatever was read before it.
 */
using System.Globalization;

namespace Desktop;

/// <summary>
/// The program's command line: --headless, --frames N, --screenshot PATH, --window WxH, --showcase, --pointer-script
/// PATH, --server URL with --server-cert SHA256 or --server-data DIR, --report-startup, --help.
/// </summary>
public sealed class ProgramArguments
{
    /// <summary>
    /// Both limits are inclusive and apply to width and height alike; the --window error text
    /// quotes them.
    /// </summary>
    public const int MinWindowSide = 64, MaxWindowSide = 8192;

    /// <summary>
    /// Written by hand, so a change to an option in TryParse or to the default window size has to
    /// be repeated here.
    /// </summary>
    public const string Usage =
        "Usage: NumberMerge [--headless] [--frames N] [--screenshot PATH] [--window WxH] [--showcase] [--pointer-script PATH]\n" +
        "                   [--report-startup]\n" +
        "                   [--server URL [--server-cert SHA256 | --server-data DIR]]\n" +
        "  --headless         run without a window (nothing is drawn)\n" +
        "  --frames N         run N frames, then quit\n" +
        "  --screenshot PATH  write the last frame as PNG (needs a window and --frames)\n" +
        "  --window WxH       window size in pixels, 540x960 by default (shrunk to fit the display)\n" +
        "  --showcase         show the common UI packages instead of the main screen\n" +
        "  --pointer-script PATH  replay pointer steps 'FRAME X Y down|up' and 'FRAME X Y wheel N' instead of the mouse (tests)\n" +
        "  --server URL       game server base address wss://HOST[:PORT] instead of the built-in local server\n" +
        "  --server-cert SHA256  trust that server's certificate by its SHA-256 (the game server prints it at start)\n" +
        "  --server-data DIR  trust the certificate kept in that game server's data folder (its --data DIR)\n" +
        "  --report-startup   print the time from process start to the open main screen (benchmarks)\n" +
        "  --help             show this text\n" +
        "Developer tools (debug panel, test-server mark) exist in Debug builds only: dotnet run -c Debug --project src/Desktop";

    public bool Headless { get; private set; }
    /// <summary>
    /// Null when the option is absent, otherwise at least 1; --screenshot depends on that
    /// difference.
    /// </summary>
    public int? Frames { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public int WindowWidth { get; private set; } = 540;
    public int WindowHeight { get; private set; } = 960;
    public bool Showcase { get; private set; }
    public bool ReportStartup { get; private set; }
    public string? PointerScriptPath { get; private set; }
    /// <summary>
    /// Scheme, host and port only, with no closing slash; null stands for the built-in local
    /// server.
    /// </summary>
    public string? ServerUrl { get; private set; }
    /// <summary>The pinned SHA-256 of the --server certificate, upper-case hex; from --server-cert or --server-data.</summary>
    public string? ServerCertThumbprint { get; private set; }
    /// <summary>
    /// Only the path is kept here; Program.Main reads the certificate's thumbprint from that
    /// folder.
    /// </summary>
    public string? ServerDataFolder { get; private set; }
    public bool Help { get; private set; }

    /// <summary>Parses <paramref name="args"/>; on failure <paramref name="error"/> says what is wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out ProgramArguments result, out string error)
    {
        // Filled in step by step, so a failed parse hands back a partly set object.
        result = new ProgramArguments();
        error = "";
        // Holds names without their inline values, so "--frames 5 --frames=6" is refused as a
        // repeat. Case counts: "--Frames" is a different name, and an unknown one.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? inline = null;
            // Only the first '=' splits, so "--screenshot=a=b.png" keeps "a=b.png" as its value.
            // The name needs at least one character after the dashes: "--=x" stays whole and ends
            // as an unknown argument.
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }
            if (!seen.Add(arg))
            {
                error = $"{arg} is given more than once.";
                return false;
            }
            switch (arg)
            {
                case "--help" or "-h":
                    // Parsing goes on after this, so a later bad argument is still reported as an
                    // error instead of the help being shown.
                    result.Help = true;
                    break;
                case "--headless":
                    // A switch is on by being present; refusing a value keeps "--headless=false"
                    // from turning it on.
                    if (inline is not null) { error = "--headless takes no value."; return false; }
                    result.Headless = true;
                    break;
                case "--showcase":
                    if (inline is not null) { error = "--showcase takes no value."; return false; }
                    result.Showcase = true;
                    break;
                case "--report-startup":
                    if (inline is not null) { error = "--report-startup takes no value."; return false; }
                    result.ReportStartup = true;
                    break;
                case "--pointer-script":
                {
                    if (!TakePath(args, ref i, inline, arg, "a script file", out var path, out error)) return false;
                    result.PointerScriptPath = path;
                    break;
                }
                case "--server":
                {
                    if (!TakeValue(args, ref i, inline, arg, out var url, out error)) return false;
                    if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("wss" or "ws") || uri.AbsolutePath != "/"
                        || uri.Query.Length > 0 || uri.UserInfo.Length > 0)
                    {
                        error = $"--server needs a base address wss://HOST[:PORT] (or ws://), not '{url}'.";
                        return false;
                    }
                    result.ServerUrl = uri.GetLeftPart(UriPartial.Authority);
                    break;
                }
                case "--server-cert":
                {
                    if (!TakeValue(args, ref i, inline, arg, out var hash, out error)) return false;
                    var normal = OrbitCore.ServerCertificateValidator.Normalize(hash);
                    // The length is checked after normalizing, while the error quotes the text as
                    // typed. A SHA-256 is 32 bytes, hence 64 digits.
                    if (normal.Length != 64 || !normal.All(Uri.IsHexDigit))
                    {
                        error = $"--server-cert needs the certificate's SHA-256 as 64 hexadecimal digits, not '{hash}'.";
                        return false;
                    }
                    result.ServerCertThumbprint = normal;
                    break;
                }
                case "--server-data":
                {
                    if (!TakePath(args, ref i, inline, arg, "the game server's data folder", out var folder, out error)) return false;
                    result.ServerDataFolder = folder;
                    break;
                }
                case "--frames":
                {
                    if (!TakeValue(args, ref i, inline, arg, out var text, out error)) return false;
                    // NumberStyles.None accepts digits alone, so "+5", "-1" and "1,000" fail, as
                    // does a number too large for an int. Zero parses and is stopped by the lower
                    // bound.
                    if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
                    {
                        error = $"--frames needs a whole number of at least 1, not '{text}'.";
                        return false;
                    }
                    result.Frames = n;
                    break;
                }
                case "--screenshot":
                {
                    if (!TakePath(args, ref i, inline, arg, "a file path", out var path, out error)) return false;
                    result.ScreenshotPath = path;
                    break;
                }
                case "--window":
                {
                    if (!TakeValue(args, ref i, inline, arg, out var text, out error)) return false;
                    if (!TryParseSize(text, out int w, out int h))
                    {
                        error = $"--window needs WIDTHxHEIGHT in pixels, each {MinWindowSide} to {MaxWindowSide}, not '{text}'.";
                        return false;
                    }
                    result.WindowWidth = w;
                    result.WindowHeight = h;
                    break;
                }
                default:
                    // Quotes the argument as typed, with any "=value" that was cut from the name.
                    // A stray word that no option took as its value ends here too.
                    error = $"unknown argument '{args[i]}'.";
                    return false;
            }
        }
        // Checked before the rule against giving both, so two certificate options without --server
        // report the missing address first.
        if ((result.ServerCertThumbprint is not null || result.ServerDataFolder is not null) && result.ServerUrl is null)
        {
            error = "--server-cert and --server-data name the certificate of a --server URL; give the address too.";
            return false;
        }
        if (result.ServerCertThumbprint is not null && result.ServerDataFolder is not null)
        {
            error = "--server-cert and --server-data both name the certificate; give one.";
            return false;
        }
        if (result.ScreenshotPath is not null && result.Headless)
        {
            error = "--screenshot needs a window; it cannot be used with --headless.";
            return false;
        }
        // Without --frames there is no set last frame to write.
        if (result.ScreenshotPath is not null && result.Frames is null)
        {
            error = "--screenshot needs --frames N to say which frame to capture.";
            return false;
        }
        return true;
    }

    /// <summary>Takes a value that must be a usable path; <paramref name="what"/> names it in the error.</summary>
    private static bool TakePath(IReadOnlyList<string> args, ref int i, string? inline, string name, string what, out string path, out string error)
    {
        if (!TakeValue(args, ref i, inline, name, out path, out error)) return false;
        // An empty path can come from "--screenshot=" or from an empty argument. Whether the file
        // or folder exists is not checked.
        if (path.Length > 0 && path.IndexOfAny(Path.GetInvalidPathChars()) < 0) return true;
        error = $"{name} needs {what}, not '{path}'.";
        return false;
    }

    /// <summary>
    /// An inline value wins and leaves the index alone. Otherwise the next argument is taken and
    /// the index moves onto it, so that the loop in TryParse does not read the value as an option.
    /// </summary>
    private static bool TakeValue(IReadOnlyList<string> args, ref int i, string? inline, string name, out string value, out string error)
    {
        error = "";
        if (inline is not null)
        {
            value = inline;
            return true;
        }
        // A next argument that starts with two dashes counts as an option, so "--frames
        // --headless" reports a missing value. A value of that shape has to be given inline, as in
        // "--screenshot=--a.png". One dash is let through: "--frames -1" reaches the number check
        // and fails there.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            value = "";
            error = $"{name} needs a value.";
            return false;
        }
        value = args[++i];
        return true;
    }

    /// <summary>
    /// Splits at the first x: "800x600" gives 800 and 600. In "800x600x2" the rest, "600x2", is not
    /// a number, so the text is refused. The out values can be set even when the result is false.
    /// </summary>
    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        int x = text.IndexOfAny(['x', 'X']);
        // Covers both a missing separator (-1) and a missing width (0); a missing height fails in
        // the parse below.
        if (x <= 0) return false;
        return int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= MinWindowSide and <= MaxWindowSide
            && height is >= MinWindowSide and <= MaxWindowSide;
    }
}
