using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the newbie guide feature: keeps a reference to itself and builds the guides when the game starts.</summary>
public sealed class ComNewbieGuideCtrl : BaseCtrl
{
    public static ComNewbieGuideCtrl? Instance { get => RunSlot<ComNewbieGuideCtrl>.Get(); private set => RunSlot<ComNewbieGuideCtrl>.Set(value); }

    protected override void OnInit() => Instance = this;

    protected override void OnGameStart() => NewbieGuideMgr.Instance.InitGuides();

    protected override void OnDispose()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
        NewbieGuideMgr.Instance.Dispose();
    }
}
