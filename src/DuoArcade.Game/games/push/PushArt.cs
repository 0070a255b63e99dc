/*
 * Gathers the sprites for a Push match in one object, built entirely in its constructor. Each
 * sprite is requested from ArtCache with a key, the screen's pixels per world unit and a callback
 * that has PushPictures draw it through SpriteFactory. The public constants are world sizes, and
 * the pictures are sized from them plus any margin.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Art;

namespace DuoArcade.Game.Games.Push;

/// <summary>The Push sprites, made once per resolution.</summary>
public sealed class PushArt
{
    /// <summary>The arena: a stadium, two half circles of <see cref="ArenaRadius"/> joined by a straight of 2 × <see cref="ArenaHalfStraight"/>.</summary>
    public const float ArenaRadius = 4.0f;
    public const float ArenaHalfStraight = 1.8f;
    public const float CliffDepth = 0.45f;
    public const float CharacterRadius = 0.5f;
    public const float CharacterSize = 1.5f;
    public const float RockSize = 0.8f;
    public const float SpringLength = 0.9f;
    public const float SpringHeight = 0.34f;
    public const float WaveRadius = 2.4f;
    public const float MarkRadius = 0.55f;
    private const float Margin = 0.2f;

    /// <summary>Room around the arena's picture for its soft shadow.</summary>
    private const float ArenaMargin = 0.7f;

    public PushArt(Runtime runtime, float worldWidth, float worldHeight)
    {
        float ppu = ArtCache.WorldPixelsPerUnit(runtime);
        // The sky's size comes from the caller, so its width, to two decimals, is part of the key;
        // the other sprites are sized by constants and use fixed keys.
        Sky = ArtCache.Get($"push.sky.{worldWidth:F2}", ppu, p =>
            SpriteFactory.Create("push sky", worldWidth, worldHeight, p, (c, _) => PushPictures.Sky(c, worldWidth, worldHeight), opaque: true));
        // The straight part adds to the width only, and the cliff is counted once, in the height:
        // 2 × (4 + 1.8 + 0.7) = 13 wide and 2 × (4 + 0.7) + 0.45 = 9.85 high.
        float aw = 2 * (ArenaRadius + ArenaHalfStraight + ArenaMargin), ah = 2 * (ArenaRadius + ArenaMargin) + CliffDepth;
        Arena = ArtCache.Get("push.arena", ppu, p =>
            SpriteFactory.Create("push arena", aw, ah, p, (c, _) => PushPictures.Arena(c, aw, ah, ArenaMargin)));
        Character1 = ArtCache.Get("push.character1", ppu, p => Character(p, true));
        Character2 = ArtCache.Get("push.character2", ppu, p => Character(p, false));
        // The margin goes on both sides, so a 0.8 rock gets a 1.2 picture; code that sizes by the
        // sprite must allow for that border.
        float rock = RockSize + 2 * Margin;
        Rock = ArtCache.Get("push.rock", ppu, p =>
            SpriteFactory.Create("push rock", rock, rock, p, (c, _) => PushPictures.Rock(c, rock, Margin)));
        Spring = ArtCache.Get("push.spring", ppu, p =>
            SpriteFactory.Create("push spring", SpringLength, SpringHeight, p, (c, _) => PushPictures.Spring(c, SpringLength, SpringHeight)));
        float wave = 2 * (WaveRadius + 0.1f);
        Wave = ArtCache.Get("push.wave", ppu, p =>
            SpriteFactory.Create("push wave", wave, wave, p, (c, _) => PushPictures.Wave(c, wave, WaveRadius)));
        float mark = 2 * (MarkRadius + 0.1f);
        Mark = ArtCache.Get("push.mark", ppu, p =>
            SpriteFactory.Create("push mark", mark, mark, p, (c, _) => PushPictures.Mark(c, mark, MarkRadius)));
    }

    public Sprite Sky { get; }
    public Sprite Arena { get; }
    public Sprite Character1 { get; }
    public Sprite Character2 { get; }
    public Sprite Rock { get; }
    public Sprite Spring { get; }
    public Sprite Wave { get; }
    public Sprite Mark { get; }

    public Sprite Character(bool isPlayerOne) => isPlayerOne ? Character1 : Character2;

    /// <summary>
    /// Runs from the cache callbacks, with the resolution they are given. The 1.5 picture is wider
    /// than the body's diameter of 1.0, which leaves space around it.
    /// </summary>
    private static Sprite Character(float ppu, bool isPlayerOne) =>
        SpriteFactory.Create(isPlayerOne ? "left pusher" : "right pusher", CharacterSize, CharacterSize, ppu,
            (c, _) => PushPictures.Character(c, CharacterSize, CharacterRadius, isPlayerOne));
}
