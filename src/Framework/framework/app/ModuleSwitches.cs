namespace OrbitCore;

/// <summary>Switches the set-up and disposal of the boot-screen UI controllers.</summary>
public static class ModuleSwitches
{
    public static bool LoadingUI = true;
    public static bool GameLoadingUI = true;
    public static bool LoginUI = true;
    public static bool ReconnectUI = true;
    public static bool UpdataUI = true;
    public static bool WaterMaskUI = true;
    public static bool TipsUI = true;
}
