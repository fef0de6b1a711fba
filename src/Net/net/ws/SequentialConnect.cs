/*
 * Start hands Run to the task runner, which opens sockets at a fixed pace and then polls until the
 * outcome is known. The socket callbacks only update waiting and connected under gate, and Run
 * reads both under the same lock. Success is reported straight from OnSocketOpen, while failure of
 * all candidates is reported by Run. An attempt is not cancelled when the next one starts, so a
 * slow early candidate can still win.
 */
using System.Collections;
using Engine.Routines;
using Velmora.Client;

namespace OrbitCore;

/// <summary>
/// Tries the candidates one after another in the order of their weights, a new one every 2 s, and takes the
/// first to open; the address at position i (i at least 1) of that order scores 3 × i − 1. Runs as a
/// frame-stepped task on the main thread.
/// </summary>
public sealed class SequentialConnect : ConnectStrategy
{
    public const float TryInterval = 2f;
    public const float CheckInterval = 1f;

    private readonly object gate = new();
    private readonly HashSet<WebSocketClient> waiting = new(ReferenceEqualityComparer.Instance);
    private bool connected;

    public SequentialConnect(WSNetProxyMgr manager) : base(manager) { }

    public IReadOnlyList<string> Urls { get; private set; } = Array.Empty<string>();

    public override void Start()
    {
        Urls = manager.SortedCandidateUrls();
        var runner = CoroutineMgr.Instance;
        if (runner is null || runner.StartRoutine(Run()) is null)
        {
            LogUtil.LogError("[WSNetProxyMgr]Sequential connect cannot run: no task runner.");
            manager.ReportFailure(this);
        }
    }

    private IEnumerator Run()
    {
        for (int i = 0; i < Urls.Count; i++)
        {
            lock (gate)
            {
                if (IsStopped || connected) yield break;
            }
            var socket = CreateSocket(i, Urls[i]);
            // Added before Connect, so that a failure raised at once finds the socket here to
            // remove.
            lock (gate) waiting.Add(socket);
            socket.Connect();
            yield return new WaitForSecondsRealtime(TryInterval);
        }
        // All attempts are started; this waits for the slow ones. With three candidates they start
        // at about 0, 2 and 4 s, and the first check comes at about 6 s. An empty candidate list
        // gets here at once and ends in failure.
        while (true)
        {
            lock (gate)
            {
                if (IsStopped || connected) yield break;
                if (waiting.Count == 0) break;
            }
            yield return new WaitForSecondsRealtime(CheckInterval);
        }
        manager.ReportFailure(this);
    }

    protected override void OnSocketOpen(WebSocketClient client)
    {
        client.ClearHandlers();
        var socket = (ProxyWebSocket)client;
        bool report;
        lock (gate)
        {
            // Removal and setting connected share one lock, so Run cannot see an empty set without
            // also seeing the win.
            waiting.Remove(socket);
            if (connected) report = false;
            else
            {
                // Position 1 scores 2 and position 2 scores 5; position 0 gets no score.
                if (socket.Index >= 1) manager.AppendScore(socket.Url, 3 * socket.Index - 1);
                connected = true;
                // Read before Stop below, which would otherwise make the winner look stopped and
                // get it closed.
                report = !IsStopped;
            }
            Stop();
        }
        if (report) manager.ReportSuccess(this, socket);
        else socket.CloseSocket();
    }

    protected override void OnSocketError(WebSocketClient socket, string text) => Settled(socket);

    protected override void OnSocketClose(WebSocketClient socket, WebSocketCloseCode code, string reason) => Settled(socket);

    private void Settled(WebSocketClient socket)
    {
        lock (gate) waiting.Remove(socket);
        socket.ClearHandlers();
        socket.CloseSocket();
    }
}
