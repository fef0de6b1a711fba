namespace OrbitCore;

/// <summary>A message text with an optional integer.</summary>
public sealed class MsgArg
{
    public string msg;
    public int int1Value;

    public MsgArg(string msg) => this.msg = msg;

    public MsgArg(string msg, int int1Value)
    {
        this.msg = msg;
        this.int1Value = int1Value;
    }
}
