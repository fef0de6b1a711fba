namespace OrbitCore;

/// <summary>Static access to the running application object and the deployment's start-up hooks.</summary>
public static class AppFacade
{
    private static OCApplication? _application;

    public static OCApplication? Application => _application;

    /// <summary>Keeps the application object, then runs its Init and Enable.</summary>
    public static void StartApplication(OCApplication? application)
    {
        if (application is null)
        {
            LogUtil.LogError("[AppFacade]StartApplication: no application object (the application is quitting).");
            return;
        }
        _application = application;
        application.Init();
        application.Enable();
    }

    public static void Quit() => _application?.Quit();

    public static void RunBeforeFrameworkHook() => ChannelSettings.BeforeFrameworkHook?.Invoke();

    public static void RunAfterRegistrationHook() => ChannelSettings.AfterRegistrationHook?.Invoke();

    public static void RunGameEnterHook() => ChannelSettings.GameEnterHook?.Invoke();
}
