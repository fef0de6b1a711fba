namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        using var host = new Engine.EngineHost();
        host.Scenes.Register("0_Main", _ => { });
        host.Start("0_Main");
        host.StepFrames(1);
        return 0;
    }
}
