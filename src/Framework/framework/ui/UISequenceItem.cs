namespace OrbitCore;

/// <summary>One view waiting in the open queue; pooled.</summary>
public sealed class UISequenceItem
{
    public BaseUI? baseUI;
    public object? openArgs;
    public bool isOpened;

    internal void Reset()
    {
        baseUI = null;
        openArgs = null;
        isOpened = false;
    }
}
