namespace Velmora.Client;

/// <summary>A decoded package: its type and body.</summary>
public sealed class Package
{
    public PackageType type;
    public int length;
    public byte[] body;

    public Package(PackageType type, byte[] body)
    {
        this.type = type;
        this.body = body;
        length = body.Length;
    }
}
