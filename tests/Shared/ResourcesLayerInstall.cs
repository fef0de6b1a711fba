using System.Runtime.CompilerServices;

namespace TestSupport;

/// <summary>Registers the resources layer with the framework before any test runs, as the game does at its start.</summary>
internal static class ResourcesLayerInstall
{
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install() => OrbitCore.ResourcesLayer.Install();
}
