using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_novicereward": the novice reward window with its amount and claim button.</summary>
public sealed class NoviceRewardView : UiComponent
{
    public const string URL = "ui://1tbf6uo2k43c1tfv";

    public UiTextField? amount;
    public UiButton? btnClaim;

    public static NoviceRewardView? CreateInstance() => UiPackage.CreateObject("G012_beginnerguide", "com_novicereward") as NoviceRewardView;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        amount = GetChild("amount") as UiTextField;
        btnClaim = GetChild("btnClaim") as UiButton;
    }
}
