/*
 * Replays queued values so that a test decides each draw, and counts the draws made. Integers and
 * fractions have separate queues, and an exhausted queue throws instead of repeating or inventing
 * a value.
 */
using Engine.Core;

namespace Game.Tests;

/// <summary>A random source that answers from scripts: integer draws as given, float draws as fractions of the range.</summary>
public sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<int> _ints;
    private readonly Queue<float> _fractions;

    public ScriptedRandom(IEnumerable<int>? ints = null, IEnumerable<float>? fractions = null)
    {
        _ints = new Queue<int>(ints ?? Array.Empty<int>());
        _fractions = new Queue<float>(fractions ?? Array.Empty<float>());
    }

    public int IntDraws { get; private set; }
    public int FloatDraws { get; private set; }

    public int Range(int min, int max)
    {
        IntDraws++;
        int v = _ints.Dequeue();
        // The upper bound is exclusive: a range of 0 to 3 accepts 0, 1 and 2.
        if (v < min || v >= max) throw new InvalidOperationException($"Scripted {v} is outside [{min}, {max}).");
        return v;
    }

    /// <summary>
    /// Reads Value, so it uses one fraction and counts as a float draw: 0.25 over 2 to 6 gives 3.
    /// </summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    public float Value
    {
        get
        {
            FloatDraws++;
            return _fractions.Dequeue();
        }
    }
}
