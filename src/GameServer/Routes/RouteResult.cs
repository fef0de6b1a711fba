using System.Text.Json.Nodes;

namespace GameServer.Routes;

/// <summary>The answer of a route: "code" (0 on success), "message", "data", and the pushes to send after it.</summary>
internal sealed class RouteResult
{
    public const int BadRequest = 400, NotLoggedIn = 401, NotEnoughCoins = 402, Forbidden = 403, NotFound = 404, Conflict = 409, InternalError = 500;
    /// <summary>The login named an account the server does not know, or its token is wrong: log in without them for a new account.</summary>
    public const int UnknownAccount = 440;
    /// <summary>The request would store, or the reply would carry, more than the server allows.</summary>
    public const int TooLarge = 413;
    /// <summary>A coin credit over what its reason may credit in a day.</summary>
    public const int CreditLimit = 429;

    private RouteResult(int code, string message, JsonNode? data)
    {
        Code = code;
        Message = message;
        Data = data;
    }

    public int Code { get; }
    public string Message { get; }
    public JsonNode? Data { get; }
    public List<PendingPush> Pushes { get; } = new();

    public static RouteResult Ok(JsonNode? data) => new(0, "SUCCESS", data);

    public static RouteResult Error(int code, string message) => new(code, message, null);

    public RouteResult Push(string route, JsonNode data, long? targetUid = null)
    {
        Pushes.Add(new PendingPush(targetUid, route, data));
        return this;
    }

    /// <summary>The reply object as it travels; an error carries an empty "data" object.</summary>
    public JsonObject ToJson()
    {
        var json = new JsonObject { ["code"] = Code, ["message"] = Message };
        json["data"] = Code == 0 ? Data?.DeepClone() : new JsonObject();
        return json;
    }
}
