namespace GameServer.Protocol;

/// <summary>Route names and their 16-bit codes, announced in the handshake and used for compressed routes both ways.</summary>
public sealed class RouteDictionary
{
    private readonly Dictionary<string, ushort> _codes = new(StringComparer.Ordinal);
    private readonly Dictionary<ushort, string> _routes = new();

    public static RouteDictionary Empty { get; } = new(Array.Empty<string>());

    /// <summary>Numbers the routes 1, 2, 3 and so on in the given order.</summary>
    public RouteDictionary(IEnumerable<string> routes)
    {
        ushort code = 1;
        foreach (var route in routes)
        {
            if (_codes.ContainsKey(route)) continue;
            _codes[route] = code;
            _routes[code] = route;
            code++;
        }
    }

    /// <summary>Takes the given route codes as they are (for example from a handshake reply).</summary>
    public RouteDictionary(IEnumerable<KeyValuePair<string, ushort>> codes)
    {
        foreach (var (route, code) in codes)
        {
            _codes[route] = code;
            _routes[code] = route;
        }
    }

    /// <summary>Route to code, in ascending code order.</summary>
    public IEnumerable<KeyValuePair<string, ushort>> Codes => _codes.OrderBy(p => p.Value);

    public bool TryGetCode(string route, out ushort code) => _codes.TryGetValue(route, out code);

    public bool TryGetRoute(ushort code, out string route) => _routes.TryGetValue(code, out route!);
}
