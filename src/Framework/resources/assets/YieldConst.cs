/*
 * Creates the wait objects once, when the class is initialised, so that tasks can yield the same
 * instances instead of allocating a new one for each wait.
 */
using Engine.Routines;

namespace OrbitCore;

/// <summary>Wait objects shared by every frame-stepped task.</summary>
public static class YieldConst
{
    public static readonly WaitForEndOfFrame EndOfFrame = WaitForEndOfFrame.Instance;
    public static readonly WaitForFixedUpdate PhysicsStep = WaitForFixedUpdate.Instance;
    /// <summary>
    /// A leading zero in the name marks a fraction: 001 is 0.01 s and 05 is 0.5 s, while 1, 3 and 5
    /// are whole seconds.
    /// </summary>
    public static readonly WaitForSeconds Wait001 = new(0.01f);
    public static readonly WaitForSeconds Wait01 = new(0.1f);
    public static readonly WaitForSeconds Wait03 = new(0.3f);
    public static readonly WaitForSeconds Wait05 = new(0.5f);
    public static readonly WaitForSeconds Wait1 = new(1f);
    public static readonly WaitForSeconds Wait3 = new(3f);
    public static readonly WaitForSeconds Wait5 = new(5f);
    public static readonly WaitForSecondsRealtime WaitRealtime1 = new(1f);
}
