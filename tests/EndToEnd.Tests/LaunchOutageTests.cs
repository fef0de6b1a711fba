using OrbitCore;
using ProjectApp;

namespace EndToEnd.Tests;

public sealed class LaunchOutageTests : IDisposable
{
    private readonly ServerFixture _server = new();

    public LaunchOutageTests()
    {
        ChannelSettings.IsBuiltInOfflineData = false;
        ChannelSettings.IsOfflineLogin = true;
    }

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Explore()
    {
        _server.Stop();
        using var client = _server.Client();
        var connecting = 0;
        AppDispatcher.Instance.AddListener(AppMsg.NetConnecting, _ => connecting++);
        var start = client.Time.Seconds;
        client.Run(25);
        File.WriteAllText("/tmp/explore/log.txt", $"connecting={connecting} attempts={ReconnectCtrl.Instance!.AttemptCount} pending={ReconnectCtrl.Instance.IsRetryPending} clock={client.Time.Seconds - start}\n" + string.Join("\n", client.Messages));
    }
}
