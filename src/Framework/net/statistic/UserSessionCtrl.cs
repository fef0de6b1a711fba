/*
 * Exposes the session controller statically: OnInit stores this object in Instance and OnDispose
 * resets it to null.
 */
namespace OrbitCore;

/// <summary>User session reports.</summary>
public sealed class UserSessionCtrl : BaseCtrl
{
    public static UserSessionCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
