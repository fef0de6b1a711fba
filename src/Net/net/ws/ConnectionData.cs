namespace OrbitCore;

/// <summary>
/// The score history of one server address: the last <see cref="MaxScores"/> scores, oldest first, and how many
/// older ones were dropped. A score's absolute number is <see cref="idx"/> plus its 1-based position.
/// </summary>
public sealed class ConnectionData
{
    public const int MaxScores = 10;

    public string? url;
    public int idx;
    public List<int>? sort = new();

    public ConnectionData()
    {
    }

    public ConnectionData(string url) => this.url = url;

    /// <summary>The sum of the kept scores.</summary>
    public int GetWeight()
    {
        int sum = 0;
        if (sort is not null) foreach (int s in sort) sum += s;
        return sum;
    }

    /// <summary>Appends a score, dropping the oldest beyond ten; returns the new score's absolute number.</summary>
    public int Append(int score)
    {
        sort ??= new List<int>();
        sort.Add(score);
        while (sort.Count > MaxScores)
        {
            sort.RemoveAt(0);
            idx++;
        }
        return idx + sort.Count;
    }

    /// <summary>Rewrites the score of that absolute number; false when it was dropped or already has the value.</summary>
    public bool Rewrite(int number, int score)
    {
        int position = number - idx - 1;
        if (sort is null || position < 0 || position >= sort.Count || sort[position] == score) return false;
        sort[position] = score;
        return true;
    }
}
