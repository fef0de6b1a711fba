/*
 * Publishes the running controller through a RunSlot: OnInit stores it and OnDispose clears it, so
 * Instance can be null.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the get reward feature.</summary>
public sealed class ComGetRewardCtrl : BaseCtrl
{
    public static ComGetRewardCtrl? Instance { get => RunSlot<ComGetRewardCtrl>.Get(); private set => RunSlot<ComGetRewardCtrl>.Set(value); }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
