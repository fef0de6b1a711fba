using OrbitCore;

namespace ProjectApp.Data;

/// <summary>Row of the "AppCommon" table.</summary>
public class AppCommonVO : BaseVO
{
}
