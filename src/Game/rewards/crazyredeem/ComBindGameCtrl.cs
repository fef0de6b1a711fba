/*
 * Publishes the controller through a per-run slot that OnInit fills and OnDispose empties, so
 * callers must allow for null.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the bind game feature.</summary>
public sealed class ComBindGameCtrl : BaseCtrl
{
    public static ComBindGameCtrl? Instance { get => RunSlot<ComBindGameCtrl>.Get(); private set => RunSlot<ComBindGameCtrl>.Set(value); }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
