using OrbitCore;

namespace ProjectApp;

/// <summary>Model of the main screen: loads the player data with the models and its level row with the tables.</summary>
public sealed class ComMainModel : BaseModel
{
    protected override void OnInit() => PlayerData.Instance.Init();

    protected override void OnConfigLoaded() => PlayerData.Instance.LoadLevelRow();

    protected override void OnDispose() { }
}
