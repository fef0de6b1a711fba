namespace GameServer.Protocol;

/// <summary>
/// Reassembles packages from WebSocket messages: one message may hold several packages, the start of one, or the end
/// of one and the start of the next. Unknown types and bodies above the limit are <see cref="ProtocolException"/>s.
/// </summary>
public sealed class PackageReader(int maxBodyLength)
{
    private readonly byte[] _header = new byte[PackageCodec.HeaderSize];
    private int _headerCount;
    private byte[]? _body;
    private int _bodyCount;

    /// <summary>True while a package is partly read.</summary>
    public bool HasPartial => _headerCount > 0;

    /// <summary>Feeds bytes; every package completed by them is returned in order.</summary>
    public List<(PackageType Type, byte[] Body)> Feed(ReadOnlySpan<byte> bytes)
    {
        var packages = new List<(PackageType, byte[])>();
        int offset = 0;
        while (true)
        {
            if (_headerCount < PackageCodec.HeaderSize)
            {
                int take = Math.Min(PackageCodec.HeaderSize - _headerCount, bytes.Length - offset);
                bytes.Slice(offset, take).CopyTo(_header.AsSpan(_headerCount));
                _headerCount += take;
                offset += take;
                if (_headerCount < PackageCodec.HeaderSize) return packages;
                if (_header[0] is < (byte)PackageType.Handshake or > (byte)PackageType.Kick)
                    throw new ProtocolException($"unknown package type {_header[0]}");
                int length = PackageCodec.ReadLength(_header);
                if (length > maxBodyLength)
                    throw new ProtocolException($"package body of {length} bytes exceeds the limit of {maxBodyLength}", tooBig: true);
                _body = new byte[length];
                _bodyCount = 0;
            }
            int want = Math.Min(_body!.Length - _bodyCount, bytes.Length - offset);
            bytes.Slice(offset, want).CopyTo(_body.AsSpan(_bodyCount));
            _bodyCount += want;
            offset += want;
            if (_bodyCount < _body.Length) return packages;
            packages.Add(((PackageType)_header[0], _body));
            _headerCount = 0;
            _body = null;
            if (offset == bytes.Length) return packages;
        }
    }
}
