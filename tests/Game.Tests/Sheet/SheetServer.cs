using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Game.Tests.Sheet;

/// <summary>
/// The spreadsheet service played on loopback: https with a certificate made for this run, answering every
/// request as the test last told it. Only a client given <see cref="TrustingHandler"/> accepts the certificate.
/// </summary>
public sealed class SheetServer : IDisposable
{
    private readonly WebApplication _app;
    private readonly X509Certificate2 _certificate;
    private volatile Func<HttpContext, Task> _answer = static context => Task.CompletedTask;

    public SheetServer()
    {
        _certificate = LoopbackCertificate();
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0, listen => listen.UseHttps(_certificate)));
        _app = builder.Build();
        _app.Run(context =>
        {
            Requests.Enqueue(context.Request.Path + context.Request.QueryString);
            return _answer(context);
        });
        _app.StartAsync().GetAwaiter().GetResult();
        var address = new Uri(_app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single());
        Host = $"127.0.0.1:{address.Port}";
    }

    /// <summary>The value of the sheet-host setting that reaches this server.</summary>
    public string Host { get; }

    /// <summary>Path and query of every request, in arrival order.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public void AnswerCsv(string csv) => _answer = context =>
    {
        context.Response.ContentType = "text/csv; charset=utf-8";
        return context.Response.WriteAsync(csv);
    };

    public void AnswerStatus(int status) => _answer = context =>
    {
        context.Response.StatusCode = status;
        return Task.CompletedTask;
    };

    /// <summary>Holds every request open until the client gives up.</summary>
    public void AnswerNever() => _answer = static async context =>
    {
        try
        {
            await Task.Delay(Timeout.Infinite, context.RequestAborted);
        }
        catch (OperationCanceledException)
        {
            // The client gave up, which is what the test waits for.
        }
    };

    /// <summary>A network handler that accepts this server's certificate, and no other.</summary>
    public HttpMessageHandler TrustingHandler()
    {
        var thumbprint = _certificate.GetCertHashString(HashAlgorithmName.SHA256);
        return new SocketsHttpHandler
        {
            SslOptions = new SslClientAuthenticationOptions
            {
                RemoteCertificateValidationCallback = (_, certificate, _, errors) =>
                    (errors & ~SslPolicyErrors.RemoteCertificateChainErrors) == SslPolicyErrors.None
                    && certificate is not null
                    && certificate.GetCertHashString(HashAlgorithmName.SHA256) == thumbprint,
            },
        };
    }

    public void Dispose()
    {
        _app.StopAsync().GetAwaiter().GetResult();
        ((IDisposable)_app).Dispose();
        _certificate.Dispose();
    }

    private static X509Certificate2 LoopbackCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1")], critical: false));
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddMinutes(-5), DateTimeOffset.UtcNow.AddDays(1));
        // A certificate made in memory carries its key in a form the TLS stack may not take; a round trip
        // through PKCS#12 gives one that it does.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), null);
    }
}
