/*
 * Publishes the toast controller through a run slot, filled on init and emptied on dispose, so
 * Instance can be null.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the toast feature.</summary>
public sealed class ComToastCtrl : BaseCtrl
{
    public static ComToastCtrl? Instance { get => RunSlot<ComToastCtrl>.Get(); private set => RunSlot<ComToastCtrl>.Set(value); }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
