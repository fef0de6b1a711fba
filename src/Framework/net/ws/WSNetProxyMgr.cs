namespace OrbitCore;

/// <summary>Chooses the server address among the candidates.</summary>
public sealed class WSNetProxyMgr : BaseMgr<WSNetProxyMgr>
{
}
