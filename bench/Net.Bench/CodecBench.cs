/*
 * Measures the message codec in both directions beside the same JSON work done alone. Setup builds
 * one preferences body and one framed login response, and the benchmarks reuse them, so building
 * the inputs is not timed. The encode methods wrap the body in a message and then in a package;
 * the decode methods undo those two layers in reverse order. They share one MessageProtocol, whose
 * reqMap holds routes by request id, so each decode registers id 1 before it starts.
 */
using System.Text;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using OrbitCore;
using ProjectApp.Protocol;
using Velmora.Client;

namespace Net.Bench;

/// <summary>
/// The codec on a typical exchange: a preferences notify of a few dozen values encoded into a data package,
/// and a login-sized response (about 1.5 KB of JSON) reassembled from a WebSocket message, decoded and read
/// into its reply record. Baseline in the same run: the same JSON written and parsed by System.Text.Json alone.
/// </summary>
[MemoryDiagnoser]
public class CodecBench
{
    private MessageProtocol _protocol = null!;
    private JsonObject _prefsBody = null!;
    private byte[] _responsePackage = Array.Empty<byte>();
    private string _responseJson = "";
    private Transporter _reader = null!;
    /// <summary>
    /// Filled by the callback given to the Transporter in Setup. DecodeResponse reads it straight
    /// after passing in a message, so it relies on the callback having run by then.
    /// </summary>
    private byte[]? _lastPackage;
    /// <summary>
    /// Starts at 1 because EncodeNotify passes 0 for a message that has no request id.
    /// </summary>
    private uint _id = 1;

    [GlobalSetup]
    public void Setup()
    {
        _protocol = new MessageProtocol(new JsonObject { ["user.handler.updatePref"] = 7 }, null, null);
        var prefs = new C2S_preferences();
        for (int i = 0; i < 40; i++) prefs.data.set!["key_" + i] = i * 3;
        prefs.data.inc!["coins"] = 12;
        _prefsBody = SerializeUtil.ParseJObject(prefs.send_json);

        var data = new JsonObject
        {
            ["uid"] = 123456789,
            ["token"] = new string('t', 64),
            ["acct"] = new JsonObject { ["coin"] = 250 },
            ["info"] = new JsonObject { ["channel"] = "desktop", ["invite_code"] = "ABCD12", ["reg_country"] = "DE", ["is_open_exchange"] = true, ["login_time"] = 1767139200000L, ["reg_time"] = 1767000000000L },
            ["statis"] = new JsonObject { ["online_day"] = 3, ["online_time"] = 3600L, ["online_count"] = 5, ["invite_count"] = 0, ["attribute_count"] = 0L },
            ["pref"] = new JsonObject(),
            ["upgrade"] = new JsonObject { ["mode"] = 0, ["scope"] = 0, ["url"] = "", ["pgname"] = "" },
        };
        var pref = (JsonObject)data["pref"]!;
        for (int i = 0; i < 30; i++) pref["pref_" + i] = "value-" + i;
        _responseJson = new JsonObject { ["code"] = 0, ["message"] = "SUCCESS", ["data"] = data }.ToJsonString();
        // Two header bytes go ahead of the JSON; the second, 1, is the same number as the reqMap
        // key that the decode benchmarks set.
        var message = new byte[] { 0x04, 0x01 }.Concat(Encoding.UTF8.GetBytes(_responseJson)).ToArray();
        _responsePackage = PackageProtocol.encode(PackageType.PKG_DATA, message);
        _reader = new Transporter(new WebSocketClient("ws://127.0.0.1:1/"), p => _lastPackage = p);
        WSNetMgr.Instance.RegisterS2CProto(nameof(S2C_reg_login), typeof(S2C_reg_login));
    }

    [Benchmark(Baseline = true, Description = "baseline: JSON write + parse only")]
    public int JsonOnly()
    {
        var text = _prefsBody.ToJsonString();
        var reply = SerializeUtil.FromJson<S2C_reg_login>(_responseJson);
        // Using both results in the return value keeps the JIT from dropping the work as unused.
        return text.Length + (reply?.data?.acct?.coin ?? 0);
    }

    [Benchmark(Description = "encode preferences notify package")]
    public int EncodeNotify() => PackageProtocol.encode(PackageType.PKG_DATA, _protocol.encode("user.handler.updatePref", 0, _prefsBody)).Length;

    [Benchmark(Description = "encode request package (id, reqMap)")]
    public int EncodeRequest()
    {
        uint id = _id++;
        var bytes = PackageProtocol.encode(PackageType.PKG_DATA, _protocol.encode("user.handler.updatePref", id, _prefsBody));
        // Drops the entry for this id, so the map cannot grow from call to call and distort time
        // and allocation.
        _protocol.reqMap.Remove(id);
        return bytes.Length;
    }

    [Benchmark(Description = "reassemble + decode login response")]
    public int DecodeResponse()
    {
        // Set on each call, so the route for id 1 is there even if an earlier decode took it out.
        _protocol.reqMap[1] = "conn.handler.login";
        _reader.OnBinaryMessageReceived(null!, _responsePackage);
        var message = _protocol.decode(PackageProtocol.decode(_lastPackage!).body);
        return message!.data!.Count;
    }

    [Benchmark(Description = "decode + read into S2C_reg_login")]
    public int DecodeAndRead()
    {
        _protocol.reqMap[1] = "conn.handler.login";
        var message = _protocol.decode(PackageProtocol.decode(_responsePackage).body)!;
        // The decoded data is written back to text and parsed again into the record, so this
        // figure includes a second JSON pass. It also skips the Transporter, unlike
        // DecodeResponse.
        var text = message.data!.ToJsonString();
        var reply = (S2C_reg_login)SerializeUtil.FromJson(text, typeof(S2C_reg_login))!;
        return reply.data!.acct!.coin;
    }
}
