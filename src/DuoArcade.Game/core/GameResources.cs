/*
 * Holds the visible area in world units and the art that the games share, reached through one
 * static instance. Awake claims that instance, measures the screen and then lets SharedArt fill
 * the picture and template fields. A component that loses the claim stops there, so its
 * measurements stay zero.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Core;

/// <summary>The screen geometry in world units (computed once) and the shared pictures and templates.</summary>
public sealed class GameResources : Component
{
    public static GameResources? Instance;

    public float screenWidth;
    public float screenHeight;
    public float screenTopPoint;
    public float screenBottomPoint;
    public float screenLeftPoint;
    public float screenRightPoint;
    public float screenResolutionMulitplier;
    public float realScreenResolutionMultiplier;

    public Template? crashEffect;
    public Template? animatedCrashEffect;
    public Template? animatedSmallExplosionEffect;
    public Template? fireExplosion;
    public Template? fireExplosionRed;
    public Template? singleShotScoreEffect;
    public Template? gainedScoreText;
    public Template? tutorialHandGO;

    /// <summary>The tutorial hand's picture with player 2's cuff, swapped in for player 2's hands.</summary>
    public Sprite? player2TutorialHand;
    public Template? gamewonEffect;

    public Color basketBallMainBgColor = Color.FromHex("#2E6FB7");
    public Color goatMainBgColor = Color.FromHex("#8FD16B");
    public Color soccerMainBgColor = Color.FromHex("#3FAE5A");

    public Sprite? soundOn;
    public Sprite? soundOff;
    public Sprite? musicOn;
    public Sprite? musicOff;

    /// <summary>Orthographic half-height of the main camera in every scene.</summary>
    public const float CameraHalfHeight = 5f;

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref Instance, this)) return;
        CalculateScreenDimentions();
        SharedArt.Apply(this);
    }

    public void CalculateScreenDimentions()
    {
        // Without a main camera the constant half-height stands in, so the measurements never
        // depend on a camera being present.
        float halfHeight = Runtime.MainCamera?.OrthographicSize ?? CameraHalfHeight;
        var screen = Runtime.Screen;
        screenHeight = 2f * halfHeight;
        // At half-height 5 the view is 10 units high, and a 1920 by 1080 screen makes it about
        // 17.78 wide, with side edges at -8.89 and 8.89. The edges are measured from the world
        // origin.
        screenWidth = screenHeight * (screen.Width / (float)screen.Height);
        screenTopPoint = screenHeight * 0.5f;
        screenBottomPoint = screenHeight * -0.5f;
        screenLeftPoint = screenWidth * -0.5f;
        screenRightPoint = screenWidth * 0.5f;
        // A 1920 by 1080 screen gives 1 and a 1024 by 768 screen gives about 1.33. A wider 2000 by
        // 1000 screen gives about 0.89, which the next line raises to 1.
        realScreenResolutionMultiplier = 1.7777778f / (screen.Width / (float)screen.Height);
        screenResolutionMulitplier = MathF.Max(realScreenResolutionMultiplier, 1f);
    }
}
