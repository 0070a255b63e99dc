/*
 * Checks the world-space screen edges and scale factors that GameResources derives from the pixel
 * size.
 */
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Tests.Core;

public class ScreenGeometryTests
{
    /// <summary>
    /// World height stays 10, so 1024x768 is 13.33 wide. Both multipliers are 16:9 divided by the
    /// aspect, 1.778 / 1.333 = 1.333; on 2340x1080 that gives 0.82, and only the first is held at
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 17.777779f, 1f, 1f)]
    [InlineData(1024, 768, 13.333333f, 1.3333334f, 1.3333334f)]
    [InlineData(2340, 1080, 21.666666f, 1f, 0.8205128f)]
    public void GeometryFollowsTheScreenAspect(int w, int h, float width, float multiplier, float realMultiplier)
    {
        using var host = TestGame.WithServices(width: w, height: h);
        var r = GameResources.Instance!;
        Assert.Equal(10f, r.screenHeight);
        Assert.Equal(width, r.screenWidth, 4);
        Assert.Equal(5f, r.screenTopPoint);
        Assert.Equal(-5f, r.screenBottomPoint);
        Assert.Equal(-width / 2, r.screenLeftPoint, 4);
        Assert.Equal(width / 2, r.screenRightPoint, 4);
        Assert.Equal(multiplier, r.screenResolutionMulitplier, 5);
        Assert.Equal(realMultiplier, r.realScreenResolutionMultiplier, 5);
    }
}
