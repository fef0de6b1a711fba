/*
 * Holds the current analytics controller in Instance from OnInit until OnDispose, and null outside
 * that span.
 */
namespace OrbitCore;

/// <summary>Analytics events.</summary>
public sealed class StatisticCtrl : BaseCtrl
{
    public static StatisticCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
