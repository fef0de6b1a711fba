/*
 * Publishes the running controller through Instance, which is set in OnInit and null again after
 * OnDispose, so callers must expect null.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the novice reward feature.</summary>
public sealed class ComNoviceRewardCtrl : BaseCtrl
{
    public static ComNoviceRewardCtrl? Instance { get => RunSlot<ComNoviceRewardCtrl>.Get(); private set => RunSlot<ComNoviceRewardCtrl>.Set(value); }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
