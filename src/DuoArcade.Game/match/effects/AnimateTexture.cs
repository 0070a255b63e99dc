using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Match.Effects;

/// <summary>
/// Plays a sprite sheet of <see cref="uvAnimationTileX"/> × <see cref="uvAnimationTileY"/> tiles on a renderer by
/// moving its texture window: left to right, top row first, at <see cref="framesPerSecond"/>. The frame follows the
/// game clock, so every object with the same settings shows the same frame at the same moment. Each renderer keeps
/// its own texture window, so objects never disturb each other.
/// </summary>
public sealed class AnimateTexture : Component
{
    public SpriteRenderer? lR;
    public int uvAnimationTileX = 4;
    public int uvAnimationTileY = 16;
    public float framesPerSecond = 30f;
    public Vector2 size;
    public Vector2 offset;
    public int uIndex;
    public int vIndex;
    public int index;

    private bool _warned;

    protected override void Awake() => lR ??= GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        int columns = Math.Max(1, uvAnimationTileX), rows = Math.Max(1, uvAnimationTileY);
        if ((columns != uvAnimationTileX || rows != uvAnimationTileY) && !_warned)
        {
            _warned = true;
            Runtime.Log.Warn($"AnimateTexture on '{Name}' has {uvAnimationTileX}x{uvAnimationTileY} tiles; at least one per side is used");
        }
        long frame = (long)Math.Floor(Time.TimeSinceStart * framesPerSecond);
        index = (int)(((frame % (columns * rows)) + columns * rows) % (columns * rows));
        size = new Vector2(1f / columns, 1f / rows);
        uIndex = index % columns;
        vIndex = index / columns;
        offset = new Vector2(size.X * uIndex, 1f - size.Y - size.Y * vIndex);
        if (lR == null) return;
        lR.TextureOffset = offset;
        lR.TextureScale = size;
    }
}
