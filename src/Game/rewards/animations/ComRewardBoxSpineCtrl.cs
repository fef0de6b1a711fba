/*
 * Holds the feature's current instance in a RunSlot from OnInit until OnDispose; the setter is
 * private, so other classes can only read it.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the reward box spine feature.</summary>
public sealed class ComRewardBoxSpineCtrl : BaseCtrl
{
    public static ComRewardBoxSpineCtrl? Instance { get => RunSlot<ComRewardBoxSpineCtrl>.Get(); private set => RunSlot<ComRewardBoxSpineCtrl>.Set(value); }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
