using DuoArcade.Desktop.Platform;
using DuoArcade.Engine.Diagnostics;

namespace DuoArcade.Desktop.Tests.Platform;

public class DesktopPlatformTests
{
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("")]
    public void ARefusedAddressIsNotOpenedAndCostsOneLogLine(string url)
    {
        var log = new Log();
        var platform = new DesktopPlatform(log, _ => { }, Path.GetTempPath());
        platform.OpenUrl(url);
        Assert.Equal(1, log.Count);
        Assert.Contains("not opened", log.Lines.Single());
    }

    [Fact]
    public void KeepingTheScreenAwakeReachesTheWindow()
    {
        var applied = new List<bool>();
        var platform = new DesktopPlatform(new Log(), applied.Add);
        platform.KeepScreenAwake = true;
        platform.KeepScreenAwake = false;
        Assert.Equal(new[] { true, false }, applied);
    }
}
