/*
 * Start registers a socket for each candidate and then connects them; after that the socket
 * callbacks decide the race over state guarded by gate. An open goes to OnSocketOpen, an error or
 * a close to Failed. The first open is reported to the manager as success unless the strategy was
 * stopped, and failure is reported when the last pending candidate has failed. Reports, closes and
 * cancels run outside the lock.
 */
using Velmora.Client;

namespace OrbitCore;

/// <summary>
/// Connects to every candidate at once and takes the first to open (score 3). A second opener is closed; it
/// scores 1 and the winner 2, and the connects still pending are cancelled. Every candidate first gets a
/// placeholder score 0.
/// </summary>
public sealed class RaceConnect : ConnectStrategy
{
    private readonly object gate = new();
    private readonly Dictionary<WebSocketClient, int> numbers = new(ReferenceEqualityComparer.Instance);
    private readonly List<ProxyWebSocket> sockets = new();
    /// <summary>
    /// Sockets whose outcome has been handled, so one that raises both an error and a close is
    /// counted once.
    /// </summary>
    private readonly HashSet<WebSocketClient> settled = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Lowered by failures only: after one candidate opens, the failures of the others cannot bring
    /// it to zero.
    /// </summary>
    private int pending;
    private ProxyWebSocket? winner;
    private int? winnerNumber;

    public RaceConnect(WSNetProxyMgr manager) : base(manager) { }

    public override void Start()
    {
        var candidates = manager.CandidateUrls();
        // Registration is complete before the first Connect, so an early callback finds its score
        // number and the full pending count.
        lock (gate)
        {
            pending = candidates.Count;
            for (int p = 0; p < candidates.Count; p++)
            {
                var socket = CreateSocket(p, candidates[p]);
                numbers[socket] = manager.AppendPlaceholder(candidates[p]);
                sockets.Add(socket);
            }
        }
        if (candidates.Count == 0) manager.ReportFailure(this);
        foreach (var socket in sockets.ToArray()) socket.Connect();
    }

    protected override void OnSocketOpen(WebSocketClient client)
    {
        client.ClearHandlers();
        var socket = (ProxyWebSocket)client;
        bool report = false;
        List<ProxyWebSocket>? cancel = null;
        lock (gate)
        {
            settled.Add(socket);
            bool hadNumber = numbers.Remove(socket, out int number);
            if (winner is null)
            {
                winner = socket;
                winnerNumber = hadNumber ? number : null;
                report = !IsStopped;
                if (hadNumber) manager.RewriteScore(socket.Url, number, 3);
            }
            else if (hadNumber)
            {
                // Only the second opener gets here, because clearing numbers leaves later ones
                // without a number. With A, B and C: A opens and gets 3, then B opens and gets 1
                // while A drops to 2; C is cancelled and keeps 0.
                manager.RewriteScore(socket.Url, number, 1);
                if (winnerNumber is int w) manager.RewriteScore(winner.Url, w, 2);
                cancel = sockets.FindAll(s => !settled.Contains(s));
                numbers.Clear();
            }
        }
        if (report) manager.ReportSuccess(this, socket);
        else socket.CloseSocket();
        if (cancel is not null) foreach (var s in cancel) s.CancelConnect();
    }

    protected override void OnSocketError(WebSocketClient socket, string text) => Failed(socket);

    protected override void OnSocketClose(WebSocketClient socket, WebSocketCloseCode code, string reason) => Failed(socket);

    private void Failed(WebSocketClient socket)
    {
        bool failure;
        lock (gate)
        {
            if (!settled.Add(socket)) return;
            failure = --pending == 0 && !IsStopped;
        }
        if (failure) manager.ReportFailure(this);
        socket.ClearHandlers();
        socket.CloseSocket();
    }
}
