/*
 * Checks how deployment settings are read from a JSON file with environment values laid over them,
 * and how the server addresses are built from the result. It also covers version parsing,
 * application information defaults and the object pool. xUnit makes a new instance for each test,
 * so each one gets its own host, whose folder receives the settings file and whose error list the
 * assertions read. ChannelSettings is static and outlives the instance, which is why cleanup
 * applies the default settings again.
 */
using OrbitCore;

namespace Framework.Tests;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host's folder is already known
    /// when the file path is built from it.
    /// </summary>
    private readonly FrameworkHost _h = new(launch: false);
    private readonly string _file;

    public SettingsTests() => _file = Path.Combine(_h.Folder, "deployment.json");

    public void Dispose()
    {
        ChannelSettings.Apply(DeploymentSettings.Load());   // the program's own values for the tests that follow
        _h.Dispose();
    }

    [Fact]
    public void Values_come_from_the_file_and_the_environment_overrides_them()
    {
        File.WriteAllText(_file, """{"AppId":"a.b","AesKey":"K0K1K2K3K4K5K6K7","AesIv":"I0I1I2I3I4I5I6I7","ServerHost":"game.example","ServerPort":9443,"HttpBaseUrl":"http://h/","DebugSettingsCode":"11"}""");
        // Only the port and the IV are overridden. The key has no entry here, so its value must
        // still come from the file, while port 8443 must win over 9443.
        var env = new Dictionary<string, string> { ["NUMBERMERGE_SERVERPORT"] = "8443", ["NUMBERMERGE_AESIV"] = "J0O6E0K4W7B0H1O2" };
        // The environment is passed in as a lookup function, so the test leaves the real process
        // variables alone. GetValueOrDefault returns null for an absent name, which means no
        // override.
        var s = DeploymentSettings.Load(_file, n => env.GetValueOrDefault(n));
        Assert.Equal(("a.b", "K0U5R3A0I2W7E3C1", "J0O6E0K4W7B0H1O2", 8443), (s.AppId, s.AesKey, s.AesIv, s.ServerPort));
        ChannelSettings.Apply(s);
        Assert.Equal(new[] { "wss://game.example:8443" }, ChannelSettings.ServerUrls);
        Assert.Equal(("http://h/", "11"), (ChannelSettings.HttpBaseUrl, ChannelSettings.DebugSettingsCode));
        Assert.Empty(_h.Errors);
    }

    /// <summary>
    /// Each row holds a JSON property, an optional host from the environment and the expected
    /// addresses. In the loopback row five entries give three addresses: LOCALHOST is dropped as a
    /// repeat of localhost regardless of case, the blank entry is skipped, and the IPv6 form is put
    /// in brackets so its colons can't be confused with the port.
    /// </summary>
    public static TheoryData<string, string?, string[]> Hosts => new()
    {
        { "\"ServerHosts\":[\"a.example\",\"b.a.example\",\"c.a.example\"]", null, ["wss://a.example:9443", "wss://b.a.example:9443", "wss://c.a.example:9443"] },
        { "\"ServerHosts\":[\"127.0.0.1\",\"localhost\",\"::ffff:127.0.0.1\",\"LOCALHOST\",\" \"]", null, ["wss://127.0.0.1:9443", "wss://localhost:9443", "wss://[::ffff:127.0.0.1]:9443"] },
        { "\"ServerHosts\":[\"a.example\",\"b.example\"]", "one.example", ["wss://one.example:9443"] },
        { "\"ServerHost\":\"single.example\"", null, ["wss://single.example:9443"] },
    };

    [Theory]
    [MemberData(nameof(Hosts))]
    public void The_server_hosts_give_one_base_address_each_and_one_host_from_the_environment_replaces_them(string hosts, string? environmentHost, string[] expected)
    {
        // The row's text is pasted into the object as it stands, so it must be a complete property
        // without a trailing comma.
        File.WriteAllText(_file, "{" + hosts + ",\"ServerPort\":9443}");
        var env = new Dictionary<string, string>();
        if (environmentHost is not null) env["NUMBERMERGE_SERVERHOST"] = environmentHost;
        Assert.Equal(expected, DeploymentSettings.Load(_file, n => env.GetValueOrDefault(n)).BuildServerUrls());
        // The single-host variable has to go before the list variable is tried, so that only the
        // list can explain the second result.
        env.Clear();
        // The list is split at commas and the space after the comma is trimmed. It replaces the
        // file's hosts in each row, also where the file gives a single ServerHost.
        env["NUMBERMERGE_SERVERHOSTS"] = "x.example, y.example";
        Assert.Equal(["wss://x.example:9443", "wss://y.example:9443"], DeploymentSettings.Load(_file, n => env.GetValueOrDefault(n)).BuildServerUrls());
    }

    [Fact]
    public void The_shipped_settings_name_three_base_addresses()
    {
        // A lookup that returns null for any name keeps the machine's environment out, so the
        // count depends on the settings file alone.
        var urls = DeploymentSettings.Load(DeploymentSettings.DefaultPath, _ => null).BuildServerUrls();
        Assert.Equal(3, urls.Count);
        Assert.All(urls, u => Assert.StartsWith("wss://", u));
    }

    [Theory]
    [InlineData(null, "not found")]
    [InlineData("{ not json", "unreadable")]
    [InlineData("[1,2]", "not a JSON object")]
    public void A_missing_or_bad_file_is_reported_and_gives_defaults(string? content, string expected)
    {
        // Null content means no file is written, which produces the "not found" case. The other
        // rows fail at parsing or at the type of the root element.
        if (content is not null) File.WriteAllText(_file, content);
        var s = DeploymentSettings.Load(_file, _ => null);
        Assert.Equal("", s.AesKey);
        Assert.Contains(_h.Errors, e => e.StartsWith("[DeploymentSettings]") && e.Contains(expected));
    }

    [Fact]
    public void Bad_values_are_reported_and_keep_the_previous_value()
    {
        // The port is above 65535, the highest a TCP port can be, and the key has only five
        // characters. Both problems must be reported from one load, so the first must not end the
        // checking.
        File.WriteAllText(_file, """{"AesKey":"short","AesIv":"I0I1I2I3I4I5I6I7","ServerPort":"70000"}""");
        var s = DeploymentSettings.Load(_file, _ => null);
        // A fresh load has no earlier port, so the value that is kept is the default 0.
        Assert.Equal(0, s.ServerPort);
        Assert.Contains(_h.Errors, e => e.Contains("ServerPort"));
        Assert.Contains(_h.Errors, e => e.Contains("AesKey must be"));
    }

    [Fact]
    public void The_shipped_settings_file_is_beside_the_program() =>
        Assert.True(File.Exists(DeploymentSettings.DefaultPath));

    [Theory]
    [InlineData("1.2.3", 3)]
    [InlineData("1.2.x", 0)]
    [InlineData("1.2", 0)]
    [InlineData("7", 0)]
    [InlineData("1.2.30.4", 30)]
    public void GetPatchNumber_reads_the_third_part(string version, int expected) =>
        Assert.Equal(expected, VersionMgr.GetPatchNumber(version.Split('.')));

    [Fact]
    public void Missing_application_information_gives_the_defaults()
    {
        var info = AppInfoLoader.Load();
        Assert.Equal(AppInfoLoader.Defaults, info);
        var mgr = VersionMgr.Instance;
        mgr.Init();
        Assert.Equal(("开发环境", ChannelType.LocalDebug, "内网测试", false, "0.0.0", 0L), (mgr.AppName, mgr.ChannelType, mgr.ChannelName, mgr.IsRelease, mgr.AppVersion, mgr.VersionCode));
        Assert.Equal(new[] { "0", "0", "0" }, mgr.VersionParts);
        mgr.Dispose();
        // Malformed text gives the same defaults as missing information and is logged rather than
        // thrown to the caller.
        Assert.Equal(AppInfoLoader.Defaults, AppInfoLoader.Parse("{oops"));
        Assert.Contains(_h.Errors, e => e.StartsWith("[AppInfoLoader]"));
    }

    [Fact]
    public void Pool_reuses_the_last_released_object_and_refuses_an_immediate_double_release()
    {
        var pool = new ObjectPool<List<int>>(null, l => l.Clear());
        var a = pool.Get();
        a.Add(1);
        pool.Release(a);
        // The second release only logs an error. Had it stored the list again, the pool would
        // later hand the same list to two users, which the NotSame check below rules out.
        pool.Release(a);
        Assert.Contains("[ObjectPool]Error: Trying to destroy object that is already released to pool!", _h.Errors);
        var b = pool.Get();
        Assert.Same(a, b);
        // The list held a 1 when it was released, so the clearing callback must have run before it
        // was handed out again.
        Assert.Empty(b);
        Assert.NotSame(a, pool.Get());
        // Three calls to Get created two lists, because the second call reused the first list.
        Assert.Equal(2, pool.CountAll);
    }
}
