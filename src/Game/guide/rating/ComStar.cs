using UiKit;

namespace ProjectApp;

/// <summary>Binding of "G020_rating"/"com_star": transition 0 shows the lit star.</summary>
public sealed class ComStar : UiComponent
{
    public const string URL = "ui://b2sssoxbsorz6";

    public UiTransition? lightUp;

    public bool IsLit { get; private set; }

    public static ComStar? CreateInstance() => UiPackage.CreateObject("G020_rating", "com_star") as ComStar;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        lightUp = TransitionCount > 0 ? GetTransitionAt(0) : null;
    }

    public void Light()
    {
        if (IsLit) return;
        lightUp?.Play();
        IsLit = true;
    }

    /// <summary>Stops the lit transition back at its start, so the star shows unlit.</summary>
    public void Dim()
    {
        if (!IsLit) return;
        if (lightUp is not null)
        {
            lightUp.Play();
            lightUp.Stop(setToComplete: false);
        }
        IsLit = false;
    }
}
