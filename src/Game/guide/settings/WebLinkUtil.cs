using OrbitCore;

namespace ProjectApp;

/// <summary>
/// Opens the web pages the game's windows link to. Only absolute http and https addresses are handed to the
/// bridge; a page that cannot be opened is told to the player with a toast as well as logged.
/// </summary>
public static class WebLinkUtil
{
    public const string NotOpenedKey = "PageNotOpened";
    public const string NotOpenedFallback = "The page could not be opened.";

    /// <summary>Opens the address of the named page; false (toast shown) when it is not a web address.</summary>
    public static bool Open(string? link, string page)
    {
        if (!IsWebAddress(link))
        {
            LogUtil.LogError("[WebLinkUtil]The " + page + " link is not an http or https address; nothing is opened.");
            ToastNotOpened();
            return false;
        }
        Channel.Current?.OpenWebPage(link);
        return true;
    }

    public static bool IsWebAddress(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
        && !string.IsNullOrEmpty(uri.Host);

    /// <summary>The platform's page opener, with the player told when it fails; the failure still reaches the caller.</summary>
    public static Action<Uri> Guarded(Action<Uri> opener) => uri =>
    {
        try { opener(uri); }
        catch
        {
            ToastNotOpened();
            throw;
        }
    };

    public static void ToastNotOpened() =>
        UIMgr.OpenUI("ComToastUICtrl", LangueCtrl.Instance?.GetText(NotOpenedKey, NotOpenedFallback) ?? NotOpenedFallback);
}
