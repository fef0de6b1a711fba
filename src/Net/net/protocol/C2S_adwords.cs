using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>The install referrer. It has no route and cannot be sent.</summary>
public sealed class C2S_adwords : C2SJsonProto<C2S_adwords_data>
{
    public const string Route = null;

    public C2S_adwords()
    {
        type = nameof(C2S_adwords);
        bind_s2c_type = null;
    }
}
