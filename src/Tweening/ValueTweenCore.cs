using System.Numerics;
using Engine.Logging;

namespace Tweening;

/// <summary>
/// A tween of one value between a start and an end. Every kind of value travels as a <see cref="Vector4"/>
/// (a float in X, a colour as 0..255 channels); the getter and setter take a state object, so tweens of
/// scene objects need no closure.
/// </summary>
internal sealed class ValueTweenCore : TweenCore
{
    internal Func<object, Vector4> Getter = null!;
    internal Action<object, Vector4> Setter = null!;
    internal object GetState = null!;
    internal object SetState = null!;
    internal float DurationSeconds;
    internal Ease Ease;
    internal float Overshoot;
    internal float Period;
    internal bool Relative;
    internal bool HasFrom;
    internal Vector4 Start;
    internal Vector4 End;
    private Vector4 _endAbsolute;

    internal override double Duration => DurationSeconds;

    internal override void ResetState()
    {
        base.ResetState();
        Getter = null!;
        Setter = null!;
        GetState = null!;
        SetState = null!;
        DurationSeconds = 0;
        Ease = Owner.DefaultEase;
        Overshoot = Owner.DefaultOvershoot;
        Period = Owner.DefaultPeriod;
        Relative = false;
        HasFrom = false;
        Start = End = _endAbsolute = default;
    }

    internal override void Begin()
    {
        if (!HasFrom)
        {
            try { Start = Getter(GetState); }
            catch (Exception e)
            {
                EngineLog.Exception(e, "[Tween] reading the start value failed:");
                Release();
                return;
            }
        }
        _endAbsolute = Relative ? Start + End : End;
    }

    /// <summary>Sets the start value and shows it at once.</summary>
    internal void SetFrom(Vector4 value)
    {
        Start = value;
        HasFrom = true;
        Write(value);
    }

    internal override void Goto(double position, bool fire)
    {
        Position = position;
        Write(ValueAt(position));
    }

    internal override void Rewind()
    {
        Position = 0;
        Write(Start);
    }

    internal Vector4 ValueAt(double position)
    {
        double d = DurationSeconds;
        int k = LoopIndexAt(position);
        float frac = d <= 0 ? 1f : (float)Math.Clamp((position - k * d) / d, 0, 1);
        bool backward = LoopType == LoopType.Yoyo && (k & 1) == 1;
        float e = EaseCurves.Evaluate(Ease, backward ? 1f - frac : frac, Overshoot, Period);
        var delta = _endAbsolute - Start;
        var value = Start + delta * e;
        if (LoopType == LoopType.Incremental) value += delta * k;
        return value;
    }

    private void Write(Vector4 value)
    {
        if (!Active) return;
        try { Setter(SetState, value); }
        catch (Exception e)
        {
            EngineLog.Exception(e, "[Tween] setting the value failed:");
            Release();
        }
    }
}
