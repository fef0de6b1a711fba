using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Hosting;

namespace GameServer;

/// <summary>The environment Kestrel's HTTPS set-up asks for: production, rooted in the data folder, serving no content root.</summary>
internal sealed class ServerEnvironment(string contentRoot) : IHostEnvironment
{
    public string EnvironmentName { get; set; } = Environments.Production;
    public string ApplicationName { get; set; } = "GameServer";
    public string ContentRootPath { get; set; } = contentRoot;
    public IFileProvider ContentRootFileProvider { get; set; } = new NullFileProvider();
}
