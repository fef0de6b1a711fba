/*
 * Keeps the current controller in a RunSlot: OnInit stores it and OnDispose sets the slot to null,
 * so readers of Instance must allow for null.
 */
namespace OrbitCore;

/// <summary>Analytics events.</summary>
public sealed class StatisticCtrl : BaseCtrl
{
    public static StatisticCtrl? Instance { get => RunSlot<StatisticCtrl>.Get(); private set => RunSlot<StatisticCtrl>.Set(value); }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
