namespace ProjectApp;

/// <summary>Logical scene 1: a plain loading scene (lobby).</summary>
public sealed class LobbyScene : PlainLoadingScene
{
    public override int SceneId => 1;
    public override int PreloadId => 1;
    protected override string StageName => "加载大厅";
}
