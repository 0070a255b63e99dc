namespace DuoArcade.Desktop.Cli;

/// <summary>Which drawing back end the window uses.</summary>
internal enum RendererChoice
{
    /// <summary>GPU when the GL context works, otherwise CPU.</summary>
    Auto,
    Gpu,
    Cpu,
}
