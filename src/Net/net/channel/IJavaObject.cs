namespace OrbitCore;

/// <summary>A Java object reached through the engine's Java interop: methods called by name with boxed arguments.</summary>
public interface IJavaObject
{
    void Call(string methodName, object?[] args);

    T Call<T>(string methodName, object?[] args);
}
