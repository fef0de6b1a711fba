using OrbitCore;

namespace ProjectApp;

/// <summary>
/// Opens the web pages the game's windows link to. Only absolute http and https addresses are handed to the
/// bridge; a page that cannot be opened is told to the player with a toast as well as logged: an address refused
/// here, and every page the bridge could not open (<see cref="BaseChannel.WebPageNotOpened"/>).
/// </summary>
public static class WebLinkUtil
{
    public const string NotOpenedKey = "PageNotOpened";
    public const string NotOpenedFallback = "The page could not be opened.";

    /// <summary>Opens the address of the named page; false when it is not a web address (toast shown) or the page did not open.</summary>
    public static bool Open(string? link, string page)
    {
        if (!IsWebAddress(link))
        {
            LogUtil.LogError("[WebLinkUtil]The " + page + " link is not an http or https address; nothing is opened.");
            ToastNotOpened();
            return false;
        }
        return Channel.Current?.OpenWebPage(link) ?? false;
    }

    public static bool IsWebAddress(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
        && !string.IsNullOrEmpty(uri.Host);

    public static void ToastNotOpened() =>
        UIMgr.OpenUI<ComToastUICtrl>(LangueCtrl.Instance?.GetText(NotOpenedKey, NotOpenedFallback) ?? NotOpenedFallback);
}
