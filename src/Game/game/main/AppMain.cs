using OrbitCore;

namespace ProjectApp.Main;

/// <summary>Reached by name from the launcher: installs the game's configuration and starts the application.</summary>
public static class AppMain
{
    public static void Main()
    {
        LaunchTrace.Record("AppMain.Main");
        NetLayer.Install();
        AppConfigInstaller.Install();
        ConfigVersionStamp.Init();
        AppFacade.StartApplication(ProjectApplication.Instance);
    }
}
