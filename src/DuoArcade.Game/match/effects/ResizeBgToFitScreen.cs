using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Match.Effects;

/// <summary>
/// Scales a background picture to the visible world once, when the scene's objects are created, slightly over-sized
/// by <see cref="bgScaleBoost"/> so no screen edge shows, and places it in screen-width slot
/// <see cref="horizontalIndex"/> (0 is centred; 1 is one screen to the right, ready for scrolling).
/// </summary>
public sealed class ResizeBgToFitScreen : Component
{
    public ScaleType scaleType = ScaleType.FitWidth;
    public bool isFixedPosition;
    public SpriteRenderer? spriteRenderer;
    public int horizontalIndex;
    public float screenHeight;
    public float screenWidth;
    public float bgWidth;
    public float bgHeight;
    public float bgScaleFactor;
    public float bgScaleBoost = 1.005f;

    protected override void Awake()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        if (spriteRenderer?.Sprite == null)
        {
            Runtime.Log.Warn($"ResizeBgToFitScreen on '{Name}' has no picture to fit; it keeps its size");
            return;
        }
        float halfHeight = Runtime.MainCamera?.OrthographicSize ?? GameResources.CameraHalfHeight;
        screenHeight = 2f * halfHeight;
        screenWidth = screenHeight * Runtime.Screen.Aspect;
        var world = spriteRenderer.WorldSize;
        var scale = Transform.LocalScale;
        bgHeight = scale.Y != 0f ? world.Y / MathF.Abs(scale.Y) : spriteRenderer.DrawnSize.Y;
        bgWidth = scale.X != 0f ? world.X / MathF.Abs(scale.X) : spriteRenderer.DrawnSize.X;
        FitScreen();
    }

    /// <summary>Scales and places the picture as <see cref="scaleType"/> says.</summary>
    public void FitScreen()
    {
        if (bgWidth <= 0f || bgHeight <= 0f) return;
        switch (scaleType)
        {
            case ScaleType.FitWidth:
                bgScaleFactor = screenWidth / bgWidth * bgScaleBoost;
                Transform.LocalScale = new Vector3(bgScaleFactor);
                break;
            case ScaleType.FitHeight:
                bgScaleFactor = screenHeight / bgHeight * bgScaleBoost;
                Transform.LocalScale = new Vector3(bgScaleFactor);
                break;
            case ScaleType.Strech:
                Transform.LocalScale = new Vector3(screenWidth / bgWidth * bgScaleBoost, screenHeight / bgHeight * bgScaleBoost, 1f);
                break;
        }
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(screenWidth * horizontalIndex, isFixedPosition ? p.Y : 0f, p.Z);
    }
}
