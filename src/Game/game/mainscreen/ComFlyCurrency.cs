using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_fly_currency": the holder of the eleven currency flights, one transition per reward kind and start slot.</summary>
public sealed class ComFlyCurrency : UiComponent
{
    public const string URL = "ui://ygjmyzpmoo93fa";
    public const int FlightCount = 11;

    /// <summary>The flights by transition index.</summary>
    public readonly UiTransition?[] flights = new UiTransition?[FlightCount];

    public static ComFlyCurrency? CreateInstance() => UiPackage.CreateObject("G001_main", "com_fly_currency") as ComFlyCurrency;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        for (int i = 0; i < FlightCount && i < TransitionCount; i++) flights[i] = GetTransitionAt(i);
    }
}
