/*
 * Listens to the channel dispatcher and forwards a successful login-bind report as
 * CtrlMsg.BindSuccess. The other channel messages it subscribes to get a handler that does
 * nothing.
 */
using OrbitCore;
using OrbitCore.Data;

namespace ProjectApp;

/// <summary>Turns a successful channel (social) login reported by the bridge into the message that closes the login window.</summary>
public sealed class ChannelMsg_CommonCtrl : BaseCtrl
{
    public static ChannelMsg_CommonCtrl? Instance { get => RunSlot<ChannelMsg_CommonCtrl>.Get(); private set => RunSlot<ChannelMsg_CommonCtrl>.Set(value); }

    private readonly Action<object?> onLoginBindToken, ignore;

    public ChannelMsg_CommonCtrl()
    {
        onLoginBindToken = arg => OnLoginBindToken(arg as FirebaseUserInfo);
        ignore = static _ => { };
    }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        // Clears the slot only while it still holds this controller, so a late disposal cannot
        // remove a newer one.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void AddListener()
    {
        var d = ChannelDispatcher.Instance;
        if (d is null) return;
        Listen(d, ChannelMsg.OnLoginBindToken, onLoginBindToken);
        Listen(d, ChannelRawMsg.OnAccountKitMobile, ignore);
        Listen(d, ChannelRawMsg.OnVideoAdRewarded, ignore);
        Listen(d, ChannelRawMsg.ShareSuccess, ignore);
    }

    public void OnLoginBindToken(FirebaseUserInfo? info)
    {
        // A null report, which also results from a payload of another type, ends here like an
        // unsuccessful one.
        if (info?.isSuccess == true) CtrlDispatcher.Instance.Dispatch(CtrlMsg.BindSuccess, null);
    }
}
