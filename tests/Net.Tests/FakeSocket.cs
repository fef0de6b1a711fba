using System.Net.WebSockets;
using Velmora.Client;

namespace Net.Tests;

/// <summary>
/// A client without a connection: <c>Connect</c> opens, fails or hangs as told, sends are recorded, and
/// received bytes are fed in by the test through the same delivery as the receive loop.
/// </summary>
public sealed class FakeSocket : ProxyWebSocket
{
    public readonly List<byte[]> Sent = new();
    public readonly List<string> Events;
    public readonly List<string> Errors = new();
    public readonly List<(WebSocketCloseCode Code, string Reason)> Closes = new();
    public FakeConnect Mode = FakeConnect.Open;
    public bool Connected, Cancelled;
    /// <summary>Set to hold the open until the test calls <see cref="Open"/>.</summary>
    public bool DeferOpen;

    public FakeSocket(List<string>? events = null, int index = 0, string url = "ws://127.0.0.1:1/") : base(index, url)
    {
        Events = events ?? new List<string>();
        OnError += (_, text) => Errors.Add(text);
        OnClose += (_, code, reason) => Closes.Add((code, reason));
    }

    public override void Connect()
    {
        Connected = true;
        if (Mode == FakeConnect.Fail) Refuse("refused");
        else if (Mode == FakeConnect.Open && !DeferOpen) RaiseOpen();
    }

    public void Open() => RaiseOpen();

    public void Refuse(string text)
    {
        RaiseError(text);
        RaiseClose(WebSocketCloseCode.Abnormal, text);
    }

    public override void CancelConnect()
    {
        Cancelled = true;
        if (Mode == FakeConnect.Hang) Refuse("cancelled");
    }

    /// <summary>The server closing the connection.</summary>
    public void ServerClose(WebSocketCloseCode code) => RaiseClose(code, CloseReason);

    public override void Send(byte[] bytes)
    {
        lock (Sent) Sent.Add(bytes);
        lock (Events) Events.Add("send:" + (PackageType)bytes[0]);
    }

    /// <summary>Delivers one binary WebSocket message as the receive loop would; false when it failed the connection.</summary>
    public bool Feed(byte[] bytes) => Deliver(WebSocketMessageType.Binary, bytes);
}
