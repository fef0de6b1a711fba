using Velmora.Client;

namespace OrbitCore;

/// <summary>A way of opening one socket among the candidate addresses; reports to <see cref="WSNetProxyMgr"/>.</summary>
public abstract class ConnectStrategy
{
    protected readonly WSNetProxyMgr manager;
    private volatile bool stopped;

    protected ConnectStrategy(WSNetProxyMgr manager) => this.manager = manager;

    public bool IsStopped => stopped;

    public abstract void Start();

    public virtual void Stop() => stopped = true;

    protected abstract void OnSocketOpen(WebSocketClient socket);

    protected virtual void OnSocketError(WebSocketClient socket, string text) => socket.ClearHandlers();

    protected virtual void OnSocketClose(WebSocketClient socket, WebSocketCloseCode code, string reason) => socket.ClearHandlers();

    /// <summary>A new candidate socket with the strategy's handlers and the push routes registered.</summary>
    protected ProxyWebSocket CreateSocket(int index, string url)
    {
        var socket = manager.CreateSocket(index, url);
        socket.OnOpen += OnSocketOpen;
        socket.OnError += OnSocketError;
        socket.OnClose += OnSocketClose;
        RegisterPushRoutes(socket);
        return socket;
    }

    public static void RegisterPushRoutes(WebSocketClient socket)
    {
        foreach (var (route, typeName) in WSNetMgr.Instance.PushRoutes) socket.RegisterPush(route, typeName);
    }
}
