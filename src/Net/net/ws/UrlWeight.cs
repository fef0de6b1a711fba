namespace OrbitCore;

/// <summary>A candidate server address and its current weight.</summary>
public sealed class UrlWeight
{
    public string url;
    public int weight;

    public UrlWeight(string url, int weight = 0)
    {
        this.url = url;
        this.weight = weight;
    }
}
