/*
 * Makes the running controller available statically from OnInit until OnDispose resets the
 * property to null.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the info feature.</summary>
public sealed class InfoCtrl : BaseCtrl
{
    public static InfoCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
