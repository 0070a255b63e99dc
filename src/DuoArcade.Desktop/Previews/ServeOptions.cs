namespace DuoArcade.Desktop.Previews;

/// <summary>What <c>serve-previews</c> serves: a folder of clips on a loopback port (0 lets the system choose).</summary>
internal sealed record ServeOptions
{
    public string Dir { get; init; } = "assets/previews";
    public int Port { get; init; }
}
