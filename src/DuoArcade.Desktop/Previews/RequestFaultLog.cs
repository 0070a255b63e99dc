using System.Net;
using DuoArcade.Engine.Diagnostics;

namespace DuoArcade.Desktop.Previews;

/// <summary>
/// Writes the preview server's complaints about requests at most once per client a minute: the first fault of a
/// minute is logged, the others are counted and the count rides along with the next line, so a client that sends
/// nothing but faults grows the log by one short line a minute.
/// </summary>
internal sealed class RequestFaultLog
{
    public static readonly TimeSpan Interval = TimeSpan.FromMinutes(1);

    private const int MaxDetailChars = 120;
    private const int MaxClients = 1024;

    private readonly Log _log;
    private readonly Func<DateTime> _clock;
    private readonly object _gate = new();
    private readonly Dictionary<string, (DateTime Logged, int Quiet)> _clients = new(StringComparer.Ordinal);

    public RequestFaultLog(Log log, Func<DateTime>? clock = null)
    {
        _log = log;
        _clock = clock ?? (() => DateTime.UtcNow);
    }

    /// <summary>Reports one fault of <paramref name="client"/> (null when the client is not known: such faults are limited together).</summary>
    public void Report(IPAddress? client, string fault)
    {
        var key = client?.ToString() ?? "";
        var now = _clock();
        int quiet;
        lock (_gate)
        {
            if (_clients.TryGetValue(key, out var last) && now - last.Logged < Interval)
            {
                _clients[key] = last with { Quiet = last.Quiet + 1 };
                return;
            }
            quiet = last.Quiet;
            if (_clients.Count >= MaxClients) Forget(now);
            _clients[key] = (now, 0);
        }
        var from = key.Length > 0 ? $", from {key}" : "";
        var more = quiet > 0 ? $" ({quiet} more fault(s) from {(key.Length > 0 ? "this client" : "unknown clients")} were not logged)" : "";
        _log.Warn($"Preview server: {Cut(fault)}{from}{more}");
    }

    /// <summary>A request part as it may appear in a fault: cut short (the log escapes what is left).</summary>
    public static string Cut(string text) => text.Length <= MaxDetailChars ? text : text[..MaxDetailChars] + "…";

    private void Forget(DateTime now)
    {
        foreach (var key in _clients.Where(c => now - c.Value.Logged >= Interval).Select(c => c.Key).ToList()) _clients.Remove(key);
        if (_clients.Count >= MaxClients) _clients.Clear();
    }
}
