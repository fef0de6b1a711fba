using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>Turns Ctrl+C and SIGTERM into a clean engine quit at the end of the current frame.</summary>
internal sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;

    private StopSignals(EngineHost host)
    {
        void Handler(PosixSignalContext context)
        {
            context.Cancel = true;
            host.RequestQuit();
        }
        _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGINT, Handler), PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handler)];
    }

    public static StopSignals Install(EngineHost host) => new(host);

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
    }
}
