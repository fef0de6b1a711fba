namespace Velmora.Client;

/// <summary>A candidate connection of the server-address race, with its position and a discard hook.</summary>
public class ProxyWebSocket : WebSocketClient
{
    private Action<ProxyWebSocket>? discardCallback;

    public ProxyWebSocket(int index, string url, Dictionary<string, string>? headers = null) : base(url, headers)
    {
        Index = index;
        Url = url;
    }

    public int Index { get; }
    public string Url { get; }

    public void AddDiscardCallback(Action<ProxyWebSocket> callback) => discardCallback += callback;

    /// <summary>Calls the discard callback once, forgets it, then closes.</summary>
    public void Discard()
    {
        var callback = Interlocked.Exchange(ref discardCallback, null);
        callback?.Invoke(this);
        CloseSocket();
    }
}
