namespace DuoArcade.Desktop.Hosting;

/// <summary>Fits the fixed-aspect game view into a window of any size, centred, with bars on the spare sides.</summary>
internal static class Letterbox
{
    public static ViewRect Fit(int windowWidth, int windowHeight, float aspect)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        if (!(aspect > 0) || float.IsInfinity(aspect)) aspect = 16f / 9f;

        int width = windowWidth, height = windowHeight;
        if (windowWidth > windowHeight * aspect) width = Math.Max(1, (int)MathF.Round(windowHeight * aspect));
        else height = Math.Max(1, (int)MathF.Round(windowWidth / aspect));
        width = Math.Min(width, windowWidth);
        height = Math.Min(height, windowHeight);
        return new ViewRect((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
