/*
 * Checks how ResizeBgToFitScreen scales and places a background sprite for a given scale type,
 * slot and fixed-position flag. The Background helper builds the object in a headless scene, where
 * the component does its first fit without being called, and the tests then read the local
 * transform. The sprite measures 4 by 2 units, so an expected scale is the screen size over the
 * sprite size, times a small boost.
 */
using System.Numerics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Effects;

namespace DuoArcade.Game.Tests.Match.Effects;

public class ResizeBgToFitScreenTests
{
    /// <summary>
    /// The view is 10 units high at 16:9, so about 17.78 wide. Slots lie one such width apart: slot
    /// -2 puts x at -35.56.
    /// </summary>
    private const float ScreenWidth = 10f * 16f / 9f;
    /// <summary>
    /// Fitting the height gives 10 / 2 * 1.005 = 5.025, and fitting the width 17.78 / 4 * 1.005 =
    /// 4.467.
    /// </summary>
    private const float Boost = 1.005f;

    /// <summary>
    /// An authored scale of 3 expects the same 5.025 as a scale of 1, so the fit must replace the
    /// old scale and not multiply it.
    /// </summary>
    [Theory]
    [InlineData(ScaleType.FitWidth, 1f, 0, ScreenWidth / 4f * Boost, ScreenWidth / 4f * Boost, ScreenWidth / 4f * Boost, 0f)]
    [InlineData(ScaleType.FitHeight, 1f, 0, 5f * Boost, 5f * Boost, 5f * Boost, 0f)]
    [InlineData(ScaleType.Strech, 1f, 0, ScreenWidth / 4f * Boost, 5f * Boost, 1f, 0f)]
    [InlineData(ScaleType.FitHeight, 3f, 0, 5f * Boost, 5f * Boost, 5f * Boost, 0f)]
    [InlineData(ScaleType.FitWidth, 1f, 1, ScreenWidth / 4f * Boost, ScreenWidth / 4f * Boost, ScreenWidth / 4f * Boost, ScreenWidth)]
    [InlineData(ScaleType.FitWidth, 1f, -2, ScreenWidth / 4f * Boost, ScreenWidth / 4f * Boost, ScreenWidth / 4f * Boost, -2f * ScreenWidth)]
    public void BackgroundFitsTheScreenAndSitsInItsSlot(ScaleType type, float authoredScale, int slot, float sx, float sy, float sz, float x)
    {
        using var host = EffectHost.Create();
        var bg = Background(host, type, authoredScale, slot, fixedPosition: false);
        Assert.Equal(sx, bg.Transform.LocalScale.X, 3);
        Assert.Equal(sy, bg.Transform.LocalScale.Y, 3);
        Assert.Equal(sz, bg.Transform.LocalScale.Z, 3);
        Assert.Equal(x, bg.Transform.LocalPosition.X, 3);
        Assert.Equal(0f, bg.Transform.LocalPosition.Y, 3);
        Assert.Equal(3f, bg.Transform.LocalPosition.Z, 3);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1.5f)]
    public void FixedPositionKeepsTheAuthoredHeight(bool fixedPosition, float y)
    {
        using var host = EffectHost.Create();
        var bg = Background(host, ScaleType.FitWidth, 1f, 0, fixedPosition);
        Assert.Equal(y, bg.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void StretchLeavesTheUniformFactorAlone()
    {
        using var host = EffectHost.Create();
        var fitter = Background(host, ScaleType.Strech, 1f, 0, false).GetComponent<ResizeBgToFitScreen>()!;
        // Strech scales X and Y apart and has no single factor to store, so the field still holds
        // 0 here.
        Assert.Equal(0f, fitter.bgScaleFactor);
        fitter.scaleType = ScaleType.FitHeight;
        fitter.FitScreen();
        Assert.Equal(5f * Boost, fitter.bgScaleFactor, 3);
    }

    private static Engine.Core.GameObject Background(Engine.Hosting.HeadlessHost host, ScaleType type, float authoredScale, int slot, bool fixedPosition)
    {
        Engine.Core.GameObject? bg = null;
        host.Runtime.Build(() =>
        {
            bg = host.Runtime.CreateObject("Background");
            // X and Y start away from 0 so that a fit which leaves them untouched is caught; Z
            // must survive as 3.
            bg.Transform.LocalPosition = new Vector3(0.7f, 1.5f, 3f);
            bg.Transform.LocalScale = new Vector3(authoredScale);
            bg.AddComponent<SpriteRenderer>().Sprite = SpriteFactory.Rectangle("Bg", 4f, 2f, 10f, Color.White);
            bg.AddComponent<ResizeBgToFitScreen>(r =>
            {
                r.scaleType = type;
                r.horizontalIndex = slot;
                r.isFixedPosition = fixedPosition;
            });
        });
        return bg!;
    }
}
