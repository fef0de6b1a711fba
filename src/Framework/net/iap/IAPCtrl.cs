/*
 * Makes the purchase controller reachable through Instance, which is null until OnInit runs and
 * again after OnDispose.
 */
namespace OrbitCore;

/// <summary>In-app purchases and subscriptions.</summary>
public sealed class IAPCtrl : BaseCtrl
{
    public static IAPCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
