namespace OrbitCore;

/// <summary>
/// Who built the program, where and when; the field names are the keys of the build-information file. A fresh
/// record carries the running device's values instead, as the overlay's fallback.
/// </summary>
public sealed class DocumentationData
{
    public const string Organisation = "Orbit Games · NumberMerge 客户端组";
    public const string UserLabel = "编译项目的用户：";
    public const string MachineLabel = "编译项目的电脑：";
    public const string TimeFormat = "编译项目的时间：{0}";

    public string TavrelDocID = Organisation;
    public string TavrelDocFile = UserLabel + Environment.UserName;
    public string TavrelDocToken = MachineLabel + Environment.MachineName;
    public string TavrelDocExtension = string.Format(TimeFormat, DateTime.Now);
}
