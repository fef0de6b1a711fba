/*
 * Opens the main screen by itself at game start, once the base class's own start step has run.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Opens and closes <see cref="ComMainUI"/>.</summary>
public sealed class ComMainUICtrl : SingleViewUICtrl<ComMainUI>
{
    protected override void OnGameStart()
    {
        base.OnGameStart();
        OpenUI(null);
    }

    protected override ComMainUI CreateUI() => new(this);
}
