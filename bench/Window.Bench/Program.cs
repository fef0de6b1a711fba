using System.Diagnostics;
using Window.Bench;

// Under a display (xvfb-run -a -s "-screen 0 1280x1024x24"):
//   dotnet run -c Release --project bench/Window.Bench            the game beside the yardstick window
//   dotnet run -c Release --project bench/Window.Bench -- --plain N   the yardstick window alone for N frames
//   dotnet run -c Release --project bench/Window.Bench -- --soak [idle|play|both] [MINUTES]   memory over a long run
if (args.Length >= 2 && args[0] == "--plain")
{
    using var window = new PlainWindow(540, 960, int.Parse(args[1]));
    window.Run();
    return 0;
}
if (args.Length >= 1 && args[0] == "--soak") return Soak.Run(args[1..]);
return WindowComparison.Run(args);
