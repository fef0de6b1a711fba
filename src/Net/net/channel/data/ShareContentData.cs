namespace OrbitCore.Data;

/// <summary>Texts handed to the platform's share sheet.</summary>
public sealed class ShareContentData
{
    public string whatsapp = "";
    public string more = "";
}
