/*
 * Makes the setting controller reachable through Instance from OnInit until OnDispose empties the
 * slot; only this class can set it.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the setting feature.</summary>
public sealed class ComSettingCtrl : BaseCtrl
{
    public static ComSettingCtrl? Instance { get => RunSlot<ComSettingCtrl>.Get(); private set => RunSlot<ComSettingCtrl>.Set(value); }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
