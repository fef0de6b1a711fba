/*
 * Feeds a `Transporter` byte chunks cut at various places and checks that its callback receives
 * whole packages, header included, in their original order. `Reader` pairs a new transporter with
 * the list its callback fills, and `Package` builds the input. A reader keeps unfinished bytes
 * between calls, so each case starts with its own. Chunks enter through `processBytes` or, as from
 * a socket, through `OnBinaryMessageReceived`.
 */
using TestSupport;
using Velmora.Client;

namespace Net.Tests;

/// <summary>Reassembly of packages from WebSocket messages of any cut.</summary>
public sealed class TransporterTests : IDisposable
{
    // The socket's protocol belongs to a run.
    private readonly EngineTestHost _engine = new("transporter-tests");

    public void Dispose() => _engine.Dispose();

    private static (Transporter Reader, List<byte[]> Packages) Reader()
    {
        var packages = new List<byte[]>();
        var reader = new Transporter(new FakeSocket(), packages.Add);
        return (reader, packages);
    }

    private static byte[] Package(PackageType type, int bodyLength)
    {
        var body = new byte[bodyLength];
        // Neighbouring bytes differ by 7, so a lost, repeated or shifted byte shows up in the
        // comparison, which a body of equal bytes would hide.
        for (int i = 0; i < bodyLength; i++) body[i] = (byte)(i * 7 + 3);
        return PackageProtocol.encode(type, body);
    }

    [Fact]
    public void A_package_split_at_every_byte_is_reassembled_intact()
    {
        var package = Package(PackageType.PKG_DATA, 9);
        // Four header bytes and nine body bytes make 13, so the cuts 1 to 12 fall inside the
        // header, right after it and inside the body.
        for (int cut = 1; cut < package.Length; cut++)
        {
            var (reader, packages) = Reader();
            reader.processBytes(package[..cut], 0, cut);
            Assert.Empty(packages);
            var rest = package[cut..];
            reader.processBytes(rest, 0, rest.Length);
            Assert.Equal(package, Assert.Single(packages));
        }
    }

    [Fact]
    public void A_package_fed_one_byte_at_a_time_arrives_once()
    {
        // A body of 300 does not fit one length byte (300 = 0x012C), so the reader must combine
        // several length bytes that arrive separately.
        var package = Package(PackageType.PKG_DATA, 300);
        var (reader, packages) = Reader();
        foreach (var b in package) reader.OnBinaryMessageReceived(null!, new[] { b });
        Assert.Equal(package, Assert.Single(packages));
    }

    [Fact]
    public void Several_packages_in_one_message_arrive_in_order_and_an_empty_body_at_the_end_is_delivered()
    {
        var a = Package(PackageType.PKG_DATA, 5);
        var b = PackageProtocol.encode(PackageType.PKG_HEARTBEAT);
        var c = Package(PackageType.PKG_DATA, 2);
        // A package without a body is complete with its header. At the end of the message no
        // further byte follows to trigger delivery, so the reader must hand it over right away.
        var d = PackageProtocol.encode(PackageType.PKG_HANDSHAKE_ACK);
        var all = a.Concat(b).Concat(c).Concat(d).ToArray();
        var (reader, packages) = Reader();
        reader.processBytes(all, 0, all.Length);
        Assert.Equal(new[] { a, b, c, d }, packages);
    }

    [Fact]
    public void The_end_of_one_package_and_the_start_of_the_next_share_a_message()
    {
        var a = Package(PackageType.PKG_DATA, 6);
        var b = Package(PackageType.PKG_DATA, 4);
        var all = a.Concat(b).ToArray();
        var (reader, packages) = Reader();
        // `a` takes 10 bytes and `b` 8. The first 3 bytes stop inside a's header; the next 9
        // finish `a` and leave 2 bytes of b's header waiting; the last 6 complete `b`.
        reader.processBytes(all[..3], 0, 3);
        reader.processBytes(all[3..12], 0, 9);
        Assert.Equal(new[] { a }, packages);
        reader.processBytes(all[12..], 0, all.Length - 12);
        Assert.Equal(new[] { a, b }, packages);
    }

    [Fact]
    public void A_package_announcing_more_than_the_limit_is_refused_and_the_reader_closes()
    {
        var (reader, packages) = Reader();
        // After the type byte come three length bytes announcing 16,777,215 bytes. The refusal
        // comes from the header alone, before any body arrives.
        var header = new byte[] { 4, 0xFF, 0xFF, 0xFF };
        Assert.Throws<InvalidDataException>(() => reader.processBytes(header, 0, 4));
        Assert.Equal(TransportState.closed, reader.State);
        // Once closed, the reader drops even a valid package, and does so without throwing.
        reader.OnBinaryMessageReceived(null!, PackageProtocol.encode(PackageType.PKG_HEARTBEAT));
        Assert.Empty(packages);
    }

    [Fact]
    public void A_closed_reader_ignores_what_arrives_and_a_processor_may_close_it_midway()
    {
        var packages = new List<byte[]>();
        Transporter? reader = null;
        // The lambda captures the variable before it is assigned, which works because the callback
        // runs only when bytes arrive. Closing during the first package stops the second, though
        // it is already in the same message.
        reader = new Transporter(new FakeSocket(), p => { packages.Add(p); reader!.close(); });
        var two = PackageProtocol.encode(PackageType.PKG_KICK).Concat(PackageProtocol.encode(PackageType.PKG_HEARTBEAT)).ToArray();
        reader.OnBinaryMessageReceived(null!, two);
        Assert.Single(packages);
        Assert.Equal(TransportState.closed, reader.State);
    }
}
