namespace OrbitCore;

/// <summary>Enters the first scene and forwards the quit request.</summary>
public sealed class AppFlowMgr : BaseMgr<AppFlowMgr>
{
    public void EnterInitialScene() => SceneMgr.Instance.StartInitialScene();

    public void RestartToFirstScene() => SceneMgr.Instance.SwitchScene(0, null);

    public void Quit() => AppFacade.Quit();
}
