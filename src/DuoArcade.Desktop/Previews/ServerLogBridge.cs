using System.Net;
using Microsoft.Extensions.Logging;

namespace DuoArcade.Desktop.Previews;

/// <summary>
/// Hands what the HTTP stack logs to the game's log through the <see cref="RequestFaultLog"/>, so its messages about
/// requests are limited like the server's own. Only warnings and errors pass, and the stack's reports of malformed
/// requests (which it writes at debug level); each is tied to the client whose connection was being served.
/// </summary>
internal sealed class ServerLogBridge(RequestFaultLog faults) : ILoggerProvider
{
    /// <summary>The category under which the HTTP stack reports malformed requests and clients that are too slow.</summary>
    public const string BadRequestCategory = "Microsoft.AspNetCore.Server.Kestrel.BadRequests";

    private static readonly AsyncLocal<IPAddress?> CurrentClient = new();

    /// <summary>Marks the rest of this connection's work as done for <paramref name="client"/>.</summary>
    public static void ServingClient(IPAddress? client) => CurrentClient.Value = client;

    /// <summary>The host's own messages: its failure to start is what <see cref="PreviewServer"/> reports itself.</summary>
    private const string HostingCategory = "Microsoft.Extensions.Hosting";

    public ILogger CreateLogger(string categoryName) =>
        categoryName.StartsWith(HostingCategory, StringComparison.Ordinal) ? Silent : new Logger(faults, categoryName == BadRequestCategory);

    private static readonly ILogger Silent = Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance;

    public void Dispose()
    {
    }

    private sealed class Logger(RequestFaultLog faults, bool badRequests) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None && (badRequests ? logLevel >= LogLevel.Debug : logLevel >= LogLevel.Warning);

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel)) return;
            var what = badRequests
                ? $"refused a request ({exception?.Message ?? formatter(state, exception)})"
                : $"{formatter(state, exception)}{(exception == null ? "" : $" ({exception.GetType().Name}: {exception.Message})")}";
            faults.Report(CurrentClient.Value, what);
        }
    }
}
