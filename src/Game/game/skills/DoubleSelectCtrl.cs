/*
 * Publishes the controller through a static Instance, set in OnInit and reset to null in
 * OnDispose, so callers must allow for null.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the double select feature.</summary>
public sealed class DoubleSelectCtrl : BaseCtrl
{
    public static DoubleSelectCtrl? Instance { get => RunSlot<DoubleSelectCtrl>.Get(); private set => RunSlot<DoubleSelectCtrl>.Set(value); }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
