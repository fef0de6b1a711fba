namespace OrbitCore;

/// <summary>Why a stacked state is entered or left.</summary>
public enum StackOperation
{
    Push = 0,
    Pop = 1,
    Stop = 2,
}
