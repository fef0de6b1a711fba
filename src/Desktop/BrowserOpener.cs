using System.Diagnostics;

namespace Desktop;

/// <summary>Opens a web address in the system's default browser.</summary>
public static class BrowserOpener
{
    /// <summary>Hands an absolute http or https address to the desktop's default handler.</summary>
    public static void Open(Uri address)
    {
        if (!address.IsAbsoluteUri || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
            throw new ArgumentException("Not a web address.", nameof(address));
        using var process = Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true });
    }
}
