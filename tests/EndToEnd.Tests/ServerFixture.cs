using GameServer;

namespace EndToEnd.Tests;

/// <summary>A temporary folder with a game server in it that can be stopped and started again on the same port.</summary>
public sealed class ServerFixture : IDisposable
{
    public readonly string Folder = Path.Combine(Path.GetTempPath(), "end-to-end-tests", Guid.NewGuid().ToString("N"));
    public GameServerHost? Server { get; private set; }
    public int Port { get; private set; }
    public string Thumbprint { get; private set; } = "";
    /// <summary>The server's clock: the system's moved by <see cref="ShiftedClock.Shift"/>.</summary>
    public readonly ShiftedClock Clock = new();

    public ServerFixture() => Start();

    public string ServerFolder => Path.Combine(Folder, "server");
    public string ClientFolder => Path.Combine(Folder, "client");

    public GameServerHost Start()
    {
        var server = GameServerHost.Start(new GameServerOptions { Port = Port, HttpPort = -1, DataFolder = ServerFolder, Time = Clock });
        Port = server.Port;
        Thumbprint = server.CertThumbprint;
        return Server = server;
    }

    /// <summary>Starts the server again on a new free port, as the local server does at every launch of the program.</summary>
    public void RestartOnNewPort()
    {
        Stop();
        Port = 0;
        Start();
    }

    public void Stop()
    {
        Server?.Stop();
        Server = null;
    }

    /// <param name="settings">Sets the client run's settings once its host exists, before the launch.</param>
    public GameClient Client(Action? settings = null) => new(ClientFolder, Port, Thumbprint, settings);

    /// <summary>Stops the server, deletes its database (as a lost or reset server would), and starts it again on the same port.</summary>
    public void ResetDatabase()
    {
        Stop();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        foreach (var suffix in new[] { "", "-wal", "-shm" })
            File.Delete(Path.Combine(ServerFolder, GameServer.Data.ServerDatabase.FileName + suffix));
        Start();
    }

    /// <summary>Closes every connection from the server side, as a server that drops its sockets.</summary>
    public void DropConnections() =>
        Server!.CloseAllAsync(System.Net.WebSockets.WebSocketCloseStatus.InternalServerError, "scripted drop").GetAwaiter().GetResult();

    /// <summary>Runs one SQL query on the server's database and returns its first column of the first row.</summary>
    public object? Query(string sql)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection(new Microsoft.Data.Sqlite.SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(ServerFolder, GameServer.Data.ServerDatabase.FileName), Pooling = false,
        }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    /// <summary>The preferences the server stores for the account, as JSON text.</summary>
    public string? StoredPreferences(long uid)
    {
        using var db = new GameServer.Data.ServerDatabase(Path.Combine(ServerFolder, GameServer.Data.ServerDatabase.FileName));
        return db.GetPreferences(uid);
    }

    public void Dispose()
    {
        Stop();
        try { Directory.Delete(Folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

/// <summary>The system clock moved by a shift that tests may change, for a server whose time is not the device's.</summary>
public sealed class ShiftedClock : TimeProvider
{
    private long _shiftTicks;

    public TimeSpan Shift
    {
        get => TimeSpan.FromTicks(Interlocked.Read(ref _shiftTicks));
        set => Interlocked.Exchange(ref _shiftTicks, value.Ticks);
    }

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + Shift;
}
