using OrbitCore;

namespace Channel.Tests;

/// <summary>A stand-in Java bridge object: records each call and answers from a table of results.</summary>
public sealed class RecordingJavaObject : IJavaObject
{
    public readonly List<(string Method, object?[] Args)> Calls = new();
    public readonly Dictionary<string, object?> Results = new();

    public void Call(string methodName, object?[] args) => Calls.Add((methodName, args));

    public T Call<T>(string methodName, object?[] args)
    {
        Calls.Add((methodName, args));
        if (!Results.TryGetValue(methodName, out var result)) throw new MissingMethodException("no such Java method: " + methodName);
        return (T)result!;
    }
}
