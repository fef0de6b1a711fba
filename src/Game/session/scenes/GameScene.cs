namespace ProjectApp;

/// <summary>Logical scene 2: a plain loading scene (gameplay) that also clears its preload set on exit.</summary>
public sealed class GameScene : PlainLoadingScene
{
    public override int SceneId => 2;
    public override int PreloadId => 2;
    protected override string StageName => "加载玩法";

    protected override void OnExit()
    {
        base.OnExit();
        PreloadSet.Clear();
    }
}
