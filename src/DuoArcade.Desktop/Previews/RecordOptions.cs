namespace DuoArcade.Desktop.Previews;

/// <summary>What <c>record-previews</c> records: one scene or every game scene, for how long, and where the clips go.</summary>
internal sealed record RecordOptions
{
    public string? Scene { get; init; }
    public float Seconds { get; init; } = 8f;
    public string Out { get; init; } = "assets/previews";
    public int Seed { get; init; } = 1;

    /// <summary>Lossy encoding at this quality (1–100); null keeps every frame exactly (lossless).</summary>
    public int? Quality { get; init; }
}
