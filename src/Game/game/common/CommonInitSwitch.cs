namespace ProjectApp;

/// <summary>Switches of the main screen's start-up pop-up chain, one per step, in chain order.</summary>
public static class CommonInitSwitch
{
    /// <summary>Adds the opening hold.</summary>
    public static bool first = true;
    /// <summary>Adds the long-offline step.</summary>
    public static bool second = true;
    /// <summary>Has no step.</summary>
    public static bool third = true;
    /// <summary>Adds the second hold.</summary>
    public static bool fourth = true;
    /// <summary>Adds the exchange step.</summary>
    public static bool fifth = true;
}
