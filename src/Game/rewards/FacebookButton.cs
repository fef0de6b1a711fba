using UiKit;

namespace ProjectApp;

/// <summary>Binding of "btn_facebook": the like-page button of the main screen; hidden by the package.</summary>
public sealed class FacebookButton : UiButton
{
    public const string URL = "ui://ygjmyzpm10yf7h4";

    public static FacebookButton? CreateInstance() => UiPackage.CreateObject("G001_main", "btn_facebook") as FacebookButton;

    /// <summary>Prepares the button when the main screen opens.</summary>
    public void Init() { }
}
