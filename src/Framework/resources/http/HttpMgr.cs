namespace OrbitCore;

/// <summary>HTTP downloads.</summary>
public sealed class HttpMgr : BaseMonoMgr<HttpMgr>
{
}
