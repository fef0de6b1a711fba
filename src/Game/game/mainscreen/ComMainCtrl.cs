/*
 * Publishes the main feature's controller as Instance from OnInit on and clears it again in
 * OnDispose.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the main feature.</summary>
public sealed class ComMainCtrl : BaseCtrl
{
    public static ComMainCtrl? Instance { get => RunSlot<ComMainCtrl>.Get(); private set => RunSlot<ComMainCtrl>.Set(value); }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
