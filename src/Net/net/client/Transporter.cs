using OrbitCore;

namespace Velmora.Client;

/// <summary>
/// Reassembles packages from the socket's binary messages: a message may carry several packages, part of one,
/// or the end of one and the start of the next. Each complete package (header included) goes to the processor,
/// in order, on the receiving thread. A package announcing a body over <see cref="MaxPackageLength"/> bytes is
/// refused: the reader closes and the failure ends the connection.
/// </summary>
public sealed class Transporter
{
    public const int HeadLength = 4;
    /// <summary>Largest package body accepted from the server.</summary>
    public static int MaxPackageLength = 4 * 1024 * 1024;
    /// <summary>Largest package body sent to the server: the game server drops a link that sends more.</summary>
    public static int MaxSendLength = 64 * 1024;

    private readonly WebSocketClient socket;
    private readonly Action<byte[]> messageProcesser;
    private readonly byte[] headBuffer = new byte[HeadLength];
    private byte[] buffer = Array.Empty<byte>();
    private int bufferOffset;
    private int pkgLength;
    private volatile TransportState transportState = TransportState.readHead;
    private long packageSerial;
    private volatile int pendingLength = -1;

    public Transporter(WebSocketClient socket, Action<byte[]> processor)
    {
        this.socket = socket;
        messageProcesser = processor;
    }

    public TransportState State => transportState;

    /// <summary>Number of packages whose header has been read; a package still in reading keeps its number.</summary>
    public long PackageSerial => Interlocked.Read(ref packageSerial);

    /// <summary>Body length of the package being read, or -1 between packages.</summary>
    public int PendingLength => pendingLength;

    public void start() => socket.OnBinary += OnBinaryMessageReceived;

    public void send(byte[] bytes) => socket.Send(bytes);

    /// <summary>Stops reading; bytes that arrive later are ignored.</summary>
    public void close()
    {
        transportState = TransportState.closed;
        socket.OnBinary -= OnBinaryMessageReceived;
    }

    public void OnBinaryMessageReceived(WebSocketClient client, byte[] bytes)
    {
        if (transportState == TransportState.closed || bytes is null || bytes.Length == 0) return;
        processBytes(bytes, 0, bytes.Length);
    }

    /// <summary>Feeds bytes[offset, limit) through the header and body readers.</summary>
    public void processBytes(byte[] bytes, int offset, int limit)
    {
        // A loop rather than recursion: a message of many small packages must not deepen the stack.
        while (true)
        {
            switch (transportState)
            {
                case TransportState.readHead:
                    if (!readHead(bytes, ref offset, limit)) return;
                    break;
                case TransportState.readBody:
                    if (!readBody(bytes, ref offset, limit)) return;
                    break;
                default:
                    return;
            }
        }
    }

    // True when a header was completed and reading goes on (even at the end of the bytes, so that an empty
    // body is delivered at once).
    private bool readHead(byte[] bytes, ref int offset, int limit)
    {
        int need = HeadLength - bufferOffset;
        int have = limit - offset;
        if (have < need)
        {
            Buffer.BlockCopy(bytes, offset, headBuffer, bufferOffset, have);
            bufferOffset += have;
            return false;
        }
        Buffer.BlockCopy(bytes, offset, headBuffer, bufferOffset, need);
        pkgLength = (headBuffer[1] << 16) | (headBuffer[2] << 8) | headBuffer[3];
        if (pkgLength > MaxPackageLength)
        {
            close();
            LogUtil.LogError("[Transporter]Package of " + pkgLength + " bytes refused; the limit is " + MaxPackageLength + " bytes.");
            throw new InvalidDataException("Package too large: " + pkgLength + " bytes.");
        }
        buffer = new byte[HeadLength + pkgLength];
        Buffer.BlockCopy(headBuffer, 0, buffer, 0, HeadLength);
        bufferOffset = HeadLength;
        Interlocked.Increment(ref packageSerial);
        pendingLength = pkgLength;
        transportState = TransportState.readBody;
        offset += need;
        return offset <= limit;
    }

    // True when a package was delivered and bytes remain.
    private bool readBody(byte[] bytes, ref int offset, int limit)
    {
        int want = pkgLength + HeadLength - bufferOffset;
        int end = offset + want;
        if (end > limit)
        {
            int n = limit - offset;
            Buffer.BlockCopy(bytes, offset, buffer, bufferOffset, n);
            bufferOffset += n;
            return false;
        }
        Buffer.BlockCopy(bytes, offset, buffer, bufferOffset, want);
        var package = buffer;
        buffer = Array.Empty<byte>();
        bufferOffset = 0;
        pendingLength = -1;
        if (transportState != TransportState.closed) transportState = TransportState.readHead;
        messageProcesser(package);
        offset = end;
        return end < limit && transportState != TransportState.closed;
    }
}
