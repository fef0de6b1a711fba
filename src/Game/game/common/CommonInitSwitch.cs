using OrbitCore;

namespace ProjectApp;

/// <summary>Switches of the main screen's start-up pop-up chain, one per step, in chain order.</summary>
public sealed class CommonInitSwitch
{
    private CommonInitSwitch() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static CommonInitSwitch Run => RunSlot<CommonInitSwitch>.GetOrMake(static () => new CommonInitSwitch());

    /// <summary>Adds the opening hold.</summary>
    public static bool first { get => Run._first; set => Run._first = value; }
    /// <summary>Adds the long-offline step.</summary>
    public static bool second { get => Run._second; set => Run._second = value; }
    /// <summary>Has no step.</summary>
    public static bool third { get => Run._third; set => Run._third = value; }
    /// <summary>Adds the second hold.</summary>
    public static bool fourth { get => Run._fourth; set => Run._fourth = value; }
    /// <summary>Adds the exchange step.</summary>
    public static bool fifth { get => Run._fifth; set => Run._fifth = value; }

    private bool _first = true;
    private bool _second = true;
    private bool _third = true;
    private bool _fourth = true;
    private bool _fifth = true;
}
