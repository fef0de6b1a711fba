/*
 * Gathers the objects that connections share into one context, built once from its constructor
 * arguments. The route dictionary and the handlers are made here, and the handlers keep a way back
 * to the context.
 */
using GameServer.Data;
using GameServer.Faults;
using GameServer.Protocol;
using GameServer.Routes;
using Microsoft.Extensions.Logging;

namespace GameServer.Sessions;

/// <summary>What every connection shares: options, database, faults, live sessions, route handlers and the log.</summary>
internal sealed class ServerContext
{
    public ServerContext(GameServerOptions options, ServerDatabase database, FaultScript faults, ILogger logger, string contentFolder)
    {
        Options = options;
        Database = database;
        Faults = faults;
        Logger = logger;
        ContentFolder = contentFolder;
        // With the option off, the shared empty dictionary stands in, so readers need no null
        // check.
        Dictionary = options.UseRouteDictionary ? new RouteDictionary(ServerRoutes.Requests.Concat(ServerRoutes.Pushes)) : RouteDictionary.Empty;
        // Comes last because the handlers receive this object, whose other properties are set by
        // now.
        Handlers = new RouteHandlers(this);
    }

    public GameServerOptions Options { get; }
    public ServerDatabase Database { get; }
    public FaultScript Faults { get; }
    public ILogger Logger { get; }
    public string ContentFolder { get; }
    public RouteDictionary Dictionary { get; }
    public RouteHandlers Handlers { get; }
    public SessionRegistry Sessions { get; } = new();
    /// <summary>
    /// Only a null option falls back to three heartbeats: 30 seconds gives 90, while an explicit
    /// zero stays zero.
    /// </summary>
    public TimeSpan IdleTimeout => Options.IdleTimeout ?? TimeSpan.FromSeconds(Options.HeartbeatSeconds * 3);
}
