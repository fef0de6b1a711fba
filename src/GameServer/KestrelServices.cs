using System.Diagnostics;
using System.Diagnostics.Metrics;
using System.Net;
using System.Net.Security;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Https;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace GameServer;

/// <summary>
/// Kestrel and the few services it asks for, without the generic host and its configuration, logging and hosted
/// services: the server lives in the game's process and starts on its launch. Kestrel registers its own services
/// through this web host builder, which only collects them.
/// </summary>
internal sealed class KestrelServices(IServiceCollection services) : IWebHostBuilder
{
    /// <summary>The services of a Kestrel listening on 127.0.0.1 as <paramref name="options"/> say; its TLS context comes from <paramref name="tls"/>.</summary>
    public static ServiceProvider Build(GameServerOptions options, string dataFolder, ILoggerFactory log, Task<SslStreamCertificateContext> tls)
    {
        var services = new ServiceCollection();
        services.AddSingleton(log);
        services.AddSingleton(typeof(ILogger<>), typeof(Logger<>));
        services.AddSingleton<IHostEnvironment>(new ServerEnvironment(dataFolder));
        services.AddSingleton<IMeterFactory, ServerMeters>();
        services.AddSingleton<DiagnosticSource>(new DiagnosticListener("Microsoft.AspNetCore"));
        new KestrelServices(services).UseKestrelCore().UseKestrelHttpsConfiguration();
        services.Configure<KestrelServerOptions>(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = 64 * 1024;
            kestrel.Listen(IPAddress.Loopback, options.Port, listen =>
            {
                listen.Protocols = HttpProtocols.Http1;
                listen.UseHttps(new TlsHandshakeCallbackOptions
                {
                    OnConnection = async _ => new SslServerAuthenticationOptions
                    {
                        ServerCertificateContext = await tls,
                        ApplicationProtocols = [SslApplicationProtocol.Http11],
                    },
                });
            });
            if (options.HttpPort >= 0) kestrel.Listen(IPAddress.Loopback, options.HttpPort, listen => listen.Protocols = HttpProtocols.Http1);
        });
        // One I/O queue: the server has one player on loopback, not a machine's worth of clients.
        services.Configure<SocketTransportOptions>(transport => transport.IOQueueCount = 1);
        return services.BuildServiceProvider();
    }

    // The interface still names the old web host type; this builder never makes one.
#pragma warning disable ASPDEPR008
    public IWebHost Build() => throw new NotSupportedException("only collects services");
#pragma warning restore ASPDEPR008

    public IWebHostBuilder ConfigureAppConfiguration(Action<WebHostBuilderContext, IConfigurationBuilder> configureDelegate) => throw new NotSupportedException("has no configuration");

    public IWebHostBuilder ConfigureServices(Action<IServiceCollection> configureServices)
    {
        configureServices(services);
        return this;
    }

    public IWebHostBuilder ConfigureServices(Action<WebHostBuilderContext, IServiceCollection> configureServices) => throw new NotSupportedException("has no host context");

    public string? GetSetting(string key) => null;

    public IWebHostBuilder UseSetting(string key, string? value) => this;
}
