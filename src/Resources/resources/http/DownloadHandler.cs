namespace OrbitCore;

/// <summary>The body of a finished request as handed to an <see cref="HttpMgr"/> callback.</summary>
public sealed class DownloadHandler
{
    public DownloadHandler(byte[] data, string text)
    {
        Data = data;
        Text = text;
    }

    public byte[] Data { get; }
    public string Text { get; }
}
