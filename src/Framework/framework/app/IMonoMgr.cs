namespace OrbitCore;

/// <summary>A manager driven by <see cref="MgrRegistry"/>: two start-up passes and two tear-down passes.</summary>
public interface IMonoMgr
{
    void Init();
    void StartUp();
    void DisposeBefore();
    void Dispose();
}
