using Velmora.Client;

namespace OrbitCore;

/// <summary>
/// Time-outs of a link that stays open but stops making progress: a handshake without answer, a login without
/// answer, and a package whose body does not arrive. Checked on the main thread on the real-time clock; each
/// condition counts from the moment it is first seen and restarts when it changes (another socket, another login,
/// another package); the handshake and the login do not count while a package is coming in.
/// </summary>
public sealed class LinkWatch
{
    public const float CheckInterval = 0.5f;
    public const float HandshakeTimeout = 10f;
    public const float LoginTimeout = 10f;
    /// <summary>A package may take this long, plus one second per <see cref="PackageBytesPerSecond"/> of its body.</summary>
    public const float PackageTimeout = 10f;
    public const int PackageBytesPerSecond = 64 * 1024;

    private readonly Stall handshake = new(), login = new(), package = new();

    /// <summary>Why the link should be given up now, or null.</summary>
    public string? Check(ProxyWebSocket? socket, NetState state, long stateSerial, double now)
    {
        var protocol = socket?.Protocol;
        var reader = protocol?.Transporter;
        int length = reader?.PendingLength ?? -1;
        // While a package is coming in (a large login reply, say) only the package's own time-out counts.
        bool idle = socket is not null && length < 0;
        if (handshake.Expired(idle && protocol?.State == ProtocolState.handshaking ? (socket!, 0L) : null, now, HandshakeTimeout))
            return "The handshake got no answer within " + HandshakeTimeout + " s.";
        if (login.Expired(idle && state == NetState.Logining ? (socket!, stateSerial) : null, now, LoginTimeout))
            return "The login got no answer within " + LoginTimeout + " s.";
        float limit = PackageTimeout + (float)length / PackageBytesPerSecond;
        if (package.Expired(length >= 0 ? (reader!, reader!.PackageSerial) : null, now, limit))
            return "A package of " + length + " bytes did not arrive within " + MathF.Round(limit) + " s.";
        return null;
    }

    public void Reset()
    {
        handshake.Reset();
        login.Reset();
        package.Reset();
    }

    // One condition: its key while it holds (null when it does not) and since when it has held unchanged.
    private sealed class Stall
    {
        private (object Owner, long Serial)? key;
        private double since;

        public bool Expired((object Owner, long Serial)? current, double now, double limit)
        {
            if (current is not { } c)
            {
                key = null;
                return false;
            }
            if (key is not { } k || !ReferenceEquals(k.Owner, c.Owner) || k.Serial != c.Serial)
            {
                key = c;
                since = now;
                return false;
            }
            return now - since >= limit;
        }

        public void Reset() => key = null;
    }
}
