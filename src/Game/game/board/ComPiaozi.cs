/*
 * Creates the praise from the package or from code, then binds controller and transition the same
 * way for both. Show sets the grade and Play runs the animation, reporting its end through the
 * callback. Only the code-built variant has its text written here; for a package instance, Show
 * changes just the controller page, alpha and scale.
 */
using Engine.Core;
using ProjectApp.Data;
using UiKit;

namespace ProjectApp;

/// <summary>The floating praise ("com_piaozi"): controller 0 picks the grade, transition 0 floats it up and away.</summary>
public sealed class ComPiaozi : UiComponent
{
    public const string URL = "ui://ygjmyzpmrk3hfo";

    public UiController controller = null!;
    public UiTransition transition = null!;
    private UiTextField? text;
    private bool drawn;

    /// <summary>
    /// Words, WordKeys and WordColors are parallel, indexed by the page number Show picks, so a new
    /// grade needs an entry in all three.
    /// </summary>
    private static readonly string[] Words = { "Cool!", "Great!", "Excellent!" };
    private static readonly string[] WordKeys = { LangueVOSKey.PraiseCool, LangueVOSKey.PraiseGreat, LangueVOSKey.PraiseExcellent };
    private static readonly Color[] WordColors = { TileArt.Teal, TileArt.Coral, TileArt.Gold };

    public static ComPiaozi CreateInstance()
    {
        var p = TileArt.FromPackage<ComPiaozi>("com_piaozi");
        if (p is null)
        {
            p = new ComPiaozi { Name = "com_piaozi" };
            p.SetSize(420f, 120f);
            var text = TileArt.Label("title", 420f, 120f, 84f, TileArt.Teal);
            text.OutlineColor = TileArt.Cream;
            text.OutlineSize = 4f;
            p.AddChild(text);
            var c = new UiController("grade");
            c.AddPage("Cool");
            c.AddPage("Great");
            c.AddPage("Excellect");
            p.AddController(c);
            var t = new UiTransition(p, "t0");
            t.AddItem(new UiTransitionItem { Time = 0f, Action = UiTransitionAction.Scale, Duration = 0.25f, Ease = UiEaseType.BackOut, Start = new System.Numerics.Vector4(0.4f, 0.4f, 0, 0), End = new System.Numerics.Vector4(1f, 1f, 0, 0) });
            // The fade starts when the 0.25 s scale-in ends and lasts 0.55 s, so the praise is
            // invisible at 0.8 s.
            t.AddItem(new UiTransitionItem { Time = 0.25f, Action = UiTransitionAction.Alpha, Duration = 0.55f, Ease = UiEaseType.QuadIn, Start = new System.Numerics.Vector4(1f, 0, 0, 0), End = new System.Numerics.Vector4(0f, 0, 0, 0) });
            p.AddTransition(t);
            p.drawn = true;
        }
        p.Touchable = false;
        p.SetPivot(0.5f, 0.5f, true);
        p.controller = p.ControllerCount > 0 ? p.GetControllerAt(0) : new UiController("grade");
        p.transition = p.TransitionCount > 0 ? p.GetTransitionAt(0) : new UiTransition(p, "t0");
        // Depends on drawn being set above; a null text makes Show skip wording and colour.
        p.text = p.drawn ? p.GetChild("title") as UiTextField : null;
        return p;
    }

    /// <summary>Page 2 for Excellect, 1 for Great, 0 for Cool.</summary>
    public void Show(PraiseType praise)
    {
        // PraiseType.Great, for instance, gives page 1: "Great!" as the fallback word, in Coral.
        // Any value not listed falls to page 0.
        int page = praise switch { PraiseType.Excellect => 2, PraiseType.Great => 1, _ => 0 };
        if (page < controller.PageCount) controller.SelectedIndex = page;
        if (text is not null)
        {
            text.SetCodeText(LangueUtil.GetText(WordKeys[page], Words[page]));
            text.Color = WordColors[page];
        }
        // The drawn transition leaves alpha at 0, so a reused instance must pass through here
        // before Play to be visible from the start.
        Alpha = 1f;
        SetScale(1f, 1f);
    }

    public void Play(Action onComplete) => transition.Play(onComplete);
}
