namespace OrbitCore;

/// <summary>Base record of client requests: route, own type name, bound reply type and body.</summary>
public abstract class C2SJsonProto<T> where T : new()
{
    public string? route;
    public string? type;
    public string? bind_s2c_type;
    public T data = new();
}
