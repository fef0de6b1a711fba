using OrbitCore;

namespace ProjectApp;

/// <summary>Shared constant texts of the common UI and the application-state flags that several windows read.</summary>
public sealed class CommonConst
{
    private CommonConst() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static CommonConst Run => RunSlot<CommonConst>.GetOrMake(static () => new CommonConst());

    public const string DefaultHead = "icon_defaultHead";
    public const string NationDefault = "nation_default";
    public const string NationPrefix = "nation_";
    public const string CongratulationPrefix = "congreatulation_";
    public const string MultiplySign = "×";
    public const string PlusSign = "+";
    public const string SpriteFolder = "Sprite/";

    /// <summary>Set on a new login day.</summary>
    public static bool IsNewLoginDay { get => Run.isNewLoginDay; set => Run.isNewLoginDay = value; }

    /// <summary>True while the update prompt is open; the reconnect window stays closed meanwhile.</summary>
    public static bool IsUpdatePromptOpen { get => Run.isUpdatePromptOpen; private set => Run.isUpdatePromptOpen = value; }

    /// <summary>Stores the flag; closing the prompt without offline login lets the reconnect window check the network (CtrlMsg 190013).</summary>
    public static void SetUpdatePromptOpen(bool open)
    {
        IsUpdatePromptOpen = open;
        if (!open && !ChannelSettings.IsOfflineLogin) CtrlDispatcher.Instance.Dispatch(CtrlMsg.NoNetwork, null);
    }

    /// <summary>Both flags back to false.</summary>
    public static void Reset()
    {
        IsNewLoginDay = false;
        IsUpdatePromptOpen = false;
    }

    private bool isNewLoginDay;
    private bool isUpdatePromptOpen;
}
