using OrbitCore;
using ProjectApp.Data;

namespace ProjectApp;

/// <summary>
/// Opens and closes <see cref="ComRatingUI"/> and holds its trigger: the first level change past
/// <c>GlobalVOStatic.openRatingNumber</c> on the bare main screen opens it, once per installation.
/// </summary>
public sealed class ComRatingUICtrl : SingleViewUICtrl<ComRatingUI>
{
    private readonly Action<object?> onLevelChanged;

    public ComRatingUICtrl() => onLevelChanged = _ => CheckRatingPrompt();

    protected override void AddListener() => Listen(modelDispatcher, ModelMsg.LevelChanged, onLevelChanged);

    /// <summary>Opens the prompt when the level passed the configured one, it was never opened and only the main screen is open.</summary>
    public void CheckRatingPrompt()
    {
        if (GlobalVOStatic.openRatingNumber <= 0) return;
        var model = ModuleMgr.Instance.GetModel<ComRatingModel>();
        if (model is null) return;
        if (PlayerData.Instance.mLevelId <= GlobalVOStatic.openRatingNumber || model.TotalRatingCount > 0) return;
        if (!NewbieGuideMgr.Instance.IsOnMainUI()) return;
        model.AddRatingCount();
        OpenUI(null);
    }

    protected override ComRatingUI CreateUI() => new(this);
}
