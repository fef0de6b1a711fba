using System.Collections;

namespace OrbitCore;

/// <summary>Numbers mapped to named events: fires the event of a number or of a range of numbers.</summary>
public sealed class StepEventTable : IEnumerable<KeyValuePair<int, string>>
{
    private readonly SortedDictionary<int, string> steps = new();

    public void Add(int number, string name) => steps[number] = name;

    public void Fire(int number)
    {
        if (steps.TryGetValue(number, out var name)) ChannelMgr.Instance.LogEvent(name);
    }

    public void FireRange(int from, int to)
    {
        foreach (var (number, name) in steps)
            if (number >= from && number <= to) ChannelMgr.Instance.LogEvent(name);
    }

    public IEnumerator<KeyValuePair<int, string>> GetEnumerator() => steps.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
