namespace OrbitCore;

/// <summary>Switches the set-up and disposal of the boot-screen UI controllers.</summary>
public sealed class ModuleSwitches
{
    private ModuleSwitches() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static ModuleSwitches Run => RunSlot<ModuleSwitches>.GetOrMake(static () => new ModuleSwitches());

    public static bool LoadingUI { get => Run.loadingUI; set => Run.loadingUI = value; }
    public static bool GameLoadingUI { get => Run.gameLoadingUI; set => Run.gameLoadingUI = value; }
    public static bool LoginUI { get => Run.loginUI; set => Run.loginUI = value; }
    public static bool ReconnectUI { get => Run.reconnectUI; set => Run.reconnectUI = value; }
    public static bool UpdataUI { get => Run.updataUI; set => Run.updataUI = value; }
    public static bool WaterMaskUI { get => Run.waterMaskUI; set => Run.waterMaskUI = value; }
    public static bool TipsUI { get => Run.tipsUI; set => Run.tipsUI = value; }

    private bool loadingUI = true;
    private bool gameLoadingUI = true;
    private bool loginUI = true;
    private bool reconnectUI = true;
    private bool updataUI = true;
    private bool waterMaskUI = true;
    private bool tipsUI = true;
}
