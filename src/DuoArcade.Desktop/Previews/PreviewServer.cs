using System.Diagnostics;
using System.Net;
using DuoArcade.Engine.Diagnostics;
using DuoArcade.Engine.Platform;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.StaticFiles;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace DuoArcade.Desktop.Previews;

/// <summary>
/// Serves the preview clips of one folder over HTTP on 127.0.0.1, so that the game can stream its own clips when no
/// outside address is configured. It runs the framework's Kestrel server and static-file middleware: <c>GET</c> and
/// <c>HEAD</c> of <c>&lt;prefix&gt;&lt;name&gt;</c> answer with the file (its media type, length, ranges and
/// validators) when the name is a plain file name of a clip type and <see cref="ClipFileProvider"/> finds a regular
/// file really inside the folder; anything else is refused (404, 405, or the server's own 4xx for a malformed request),
/// and each refusal is a fault for the <see cref="RequestFaultLog"/>. <see cref="PreviewServerLimits"/> bounds
/// connections, request sizes and times.
/// <para>
/// Call <see cref="Start"/> (or <see cref="StartAsync"/>, which the game runs off its main thread) once, read
/// <see cref="BaseAddress"/>, and <see cref="Dispose"/> at the end. Nothing a client does reaches the caller.
/// </para>
/// </summary>
internal sealed class PreviewServer : IDisposable
{
    private static readonly FileExtensionContentTypeProvider ClipTypes = ClipMediaTypes();

    private readonly Log _log;
    private readonly string _prefix;
    private readonly int _requestedPort;
    private readonly PreviewServerLimits _limits;
    private readonly RequestFaultLog _faults;
    private readonly object _gate = new();
    private WebApplication? _app;
    private Task<bool>? _starting;
    private bool _disposed;

    /// <param name="directory">The folder whose clips are served.</param>
    /// <param name="pathPrefix">The path the clips are served under, starting and ending with "/" ("/GameGifs/").</param>
    /// <param name="log">Where start-up problems and (limited) request faults are reported.</param>
    /// <param name="port">The loopback port to listen on; 0 lets the system choose a free one.</param>
    /// <param name="limits">Connection and request limits; the defaults when null.</param>
    /// <param name="clock">UTC time for limiting fault lines (tests pass their own).</param>
    public PreviewServer(string directory, string pathPrefix, Log log, int port = 0, PreviewServerLimits? limits = null, Func<DateTime>? clock = null)
    {
        if (!pathPrefix.StartsWith('/') || !pathPrefix.EndsWith('/') || pathPrefix.Length < 2)
            throw new ArgumentException("The path prefix must start and end with '/' and name a folder", nameof(pathPrefix));
        _log = log;
        _prefix = pathPrefix;
        _limits = limits ?? new PreviewServerLimits();
        _faults = new RequestFaultLog(log, clock);
        Directory = Path.TrimEndingDirectorySeparator(Path.GetFullPath(directory));
        if (port is < 0 or > IPEndPoint.MaxPort)
        {
            _log.Warn($"Preview server port {port} is out of range; a free port is used instead");
            port = 0;
        }
        _requestedPort = port;
        Port = port;
    }

    /// <summary>The served folder, as a full path.</summary>
    public string Directory { get; }

    /// <summary>The port listened on once started (the one the system chose when 0 was asked for).</summary>
    public int Port { get; private set; }

    public bool IsRunning { get; private set; }

    /// <summary>"http://127.0.0.1:&lt;port&gt;&lt;prefix&gt;" while running, null before it listens and after <see cref="Dispose"/>.</summary>
    public string? BaseAddress => IsRunning ? $"http://127.0.0.1:{Port}{_prefix}" : null;

    /// <summary>How long the last start took, from the call to listening.</summary>
    public TimeSpan StartTime { get; private set; }

    /// <summary>Begins listening and waits until it does; false (with one log line) when it cannot.</summary>
    public bool Start() => StartAsync().GetAwaiter().GetResult();

    /// <summary>Begins listening on a worker thread; false (with one log line) when it cannot. Calling it again gives the same task.</summary>
    public Task<bool> StartAsync()
    {
        lock (_gate)
        {
            if (_disposed)
            {
                _log.Warn("Preview server was started after it had been disposed");
                return Task.FromResult(false);
            }
            return _starting ??= Task.Run(StartListeningAsync);
        }
    }

    private async Task<bool> StartListeningAsync()
    {
        var clock = Stopwatch.StartNew();
        var realFolder = LocalFiles.RealPath(Directory);
        if (realFolder == null || !System.IO.Directory.Exists(realFolder))
            _log.Warn($"Preview server folder '{Directory}' does not exist; every clip will be missing");
        var app = Build(new ClipFileProvider(realFolder ?? Directory));
        try
        {
            await app.StartAsync().ConfigureAwait(false);
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or System.Net.Sockets.SocketException)
        {
            _log.Warn($"Preview server could not listen on 127.0.0.1:{_requestedPort}: {(e.InnerException ?? e).Message}");
            await app.DisposeAsync().ConfigureAwait(false);
            return false;
        }
        var port = new Uri(app.Urls.First()).Port;
        lock (_gate)
        {
            if (_disposed)
            {
                StopApp(app);
                return false;
            }
            _app = app;
            Port = port;
            StartTime = clock.Elapsed;
            IsRunning = true;
        }
        return true;
    }

    private WebApplication Build(ClipFileProvider clips)
    {
        // The empty builder reads no configuration files and no environment variables, so nothing outside this code
        // can change where or how the server listens.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddSingleton<IHostLifetime, HostedByTheGame>();
        builder.Services.Configure<HostOptions>(o => o.ShutdownTimeout = _limits.ShutdownTimeout);
        builder.Logging.ClearProviders();
        builder.Logging.SetMinimumLevel(Microsoft.Extensions.Logging.LogLevel.Warning);
        builder.Logging.AddFilter(ServerLogBridge.BadRequestCategory, Microsoft.Extensions.Logging.LogLevel.Debug);
        builder.Logging.AddProvider(new ServerLogBridge(_faults));
        builder.WebHost.UseKestrelCore().ConfigureKestrel(ConfigureKestrel);

        var app = builder.Build();
        app.Use(AdmitAsync);
        app.UseStaticFiles(new StaticFileOptions
        {
            FileProvider = clips,
            RequestPath = _prefix.TrimEnd('/'),
            ContentTypeProvider = ClipTypes,
            ServeUnknownFileTypes = false,
            OnPrepareResponse = c =>
            {
                c.Context.Response.Headers.CacheControl = "no-cache";
                c.Context.Response.Headers.XContentTypeOptions = "nosniff";
            },
        });
        app.Run(context => RefuseAsync(context, StatusCodes.Status404NotFound, $"has no clip '{ClipPart(context)}'"));
        return app;
    }

    private void ConfigureKestrel(KestrelServerOptions options)
    {
        options.AddServerHeader = false;
        options.AllowSynchronousIO = false;
        var limits = options.Limits;
        limits.MaxConcurrentConnections = _limits.MaxConnections;
        limits.MaxConcurrentUpgradedConnections = 0;
        limits.MaxRequestBodySize = 0;
        limits.MaxRequestLineSize = _limits.MaxRequestLineBytes;
        limits.MaxRequestHeadersTotalSize = _limits.MaxHeaderBytes;
        limits.MaxRequestHeaderCount = _limits.MaxHeaderCount;
        limits.MaxRequestBufferSize = _limits.MaxRequestLineBytes + _limits.MaxHeaderBytes;
        limits.RequestHeadersTimeout = _limits.RequestHeadersTimeout;
        limits.KeepAliveTimeout = _limits.KeepAliveTimeout;
        limits.MinResponseDataRate = new MinDataRate(_limits.MinResponseBytesPerSecond, _limits.MinRateGracePeriod);
        options.Listen(IPAddress.Loopback, _requestedPort, listen =>
        {
            listen.Protocols = HttpProtocols.Http1;
            listen.Use(next => connection =>
            {
                ServerLogBridge.ServingClient((connection.RemoteEndPoint as IPEndPoint)?.Address);
                return next(connection);
            });
        });
    }

    /// <summary>Lets through only GET and HEAD of a plain name directly under the prefix, as the client wrote it.</summary>
    private Task AdmitAsync(HttpContext context, RequestDelegate next)
    {
        var request = context.Request;
        if (!HttpMethods.IsGet(request.Method) && !HttpMethods.IsHead(request.Method))
        {
            context.Response.Headers.Allow = "GET, HEAD";
            return RefuseAsync(context, StatusCodes.Status405MethodNotAllowed, $"refused method '{RequestFaultLog.Cut(request.Method)}'");
        }
        // The raw target is what the client sent: an absolute address or a path the server had to clean up is refused.
        var raw = context.Features.Get<IHttpRequestFeature>()?.RawTarget ?? "";
        var path = request.Path.Value ?? "";
        if (!raw.StartsWith(_prefix, StringComparison.Ordinal) || !path.StartsWith(_prefix, StringComparison.Ordinal)
            || !ClipName.IsPlain(path[_prefix.Length..]))
            return RefuseAsync(context, StatusCodes.Status404NotFound, $"refused '{RequestFaultLog.Cut(raw)}': only plain file names directly under {_prefix} are served");
        return next(context);
    }

    private Task RefuseAsync(HttpContext context, int status, string fault)
    {
        _faults.Report(context.Connection.RemoteIpAddress, fault);
        context.Response.StatusCode = status;
        context.Response.Headers.Connection = "close";
        return Task.CompletedTask;
    }

    private string ClipPart(HttpContext context)
    {
        var path = context.Request.Path.Value ?? "";
        return RequestFaultLog.Cut(path.StartsWith(_prefix, StringComparison.Ordinal) ? path[_prefix.Length..] : path);
    }

    private static FileExtensionContentTypeProvider ClipMediaTypes()
    {
        var types = new FileExtensionContentTypeProvider();
        types.Mappings.Clear();
        types.Mappings[".webp"] = "image/webp";
        types.Mappings[".gif"] = "image/gif";
        types.Mappings[".png"] = "image/png";
        types.Mappings[".jpg"] = "image/jpeg";
        types.Mappings[".jpeg"] = "image/jpeg";
        return types;
    }

    /// <summary>Stops listening and ends the connections still open.</summary>
    public void Dispose()
    {
        WebApplication? app;
        Task<bool>? starting;
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            IsRunning = false;
            app = _app;
            starting = _starting;
            _app = null;
        }
        if (app != null) StopApp(app);
        else
        {
            // A start still in progress sees the flag and stops the server it made.
            try { starting?.Wait(_limits.ShutdownTimeout + TimeSpan.FromSeconds(5)); }
            catch (AggregateException)
            {
                // Its failure has been logged by the start itself.
            }
        }
    }

    private void StopApp(WebApplication app)
    {
        try
        {
            app.StopAsync().Wait(_limits.ShutdownTimeout + TimeSpan.FromSeconds(1));
            app.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(1));
        }
        catch (AggregateException e)
        {
            _log.Warn($"Preview server did not stop cleanly: {e.InnerException?.Message}");
        }
    }

    /// <summary>The game, not the console, decides when the server ends: Ctrl+C and SIGTERM are left to the game.</summary>
    private sealed class HostedByTheGame : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
