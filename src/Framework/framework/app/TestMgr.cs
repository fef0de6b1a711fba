namespace OrbitCore;

/// <summary>Holds a place in the start-up order for test hooks.</summary>
public sealed class TestMgr : BaseMonoMgr<TestMgr>
{
}
