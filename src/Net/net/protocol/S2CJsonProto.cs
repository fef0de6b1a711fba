namespace OrbitCore;

/// <summary>Base of every reply and push record, each of which adds its <c>data</c>.</summary>
public class S2CJsonProto : BaseS2CJsonProto
{
}
