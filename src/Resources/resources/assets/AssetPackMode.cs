namespace OrbitCore;

/// <summary>How the asset build groups the assets of a folder into bundles.</summary>
public enum AssetPackMode
{
    OneShared = 0,
    Single_Group = 1,
    Multi_Group = 2,
    Alone_ObjPath = 3,
    Alone_SecFolderPath = 4,
}
