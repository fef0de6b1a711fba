namespace Engine.Bundles;

/// <summary>
/// The bundle container, little-endian, starting after a filler prefix of any length:
/// <code>
/// header (32 bytes): magic "NMBUNDLE" | u16 version | u16 flags (0) | u32 entry count | u32 index bytes
///                    | u32 reserved (0) | u64 data start
/// index, per entry:  u16 name bytes | name (UTF-8) | u8 format (AssetFormat) | u64 offset | u64 length
/// asset bytes
/// </code>
/// Offsets count from the start of the header, so the same container works behind any filler.
/// </summary>
public static class BundleFormat
{
    public static ReadOnlySpan<byte> Magic => "NMBUNDLE"u8;
    public const ushort Version = 1;
    public const int HeaderSize = 32;
    public const int MaxNameBytes = 4096;
}
