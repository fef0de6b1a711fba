/*
 * Publishes the controller through a static Instance from OnInit until OnDispose clears it, so
 * callers must allow for null.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the newbie guide feature.</summary>
public sealed class ComNewbieGuideCtrl : BaseCtrl
{
    public static ComNewbieGuideCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
