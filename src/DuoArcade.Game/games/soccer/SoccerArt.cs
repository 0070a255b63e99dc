using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Art;

namespace DuoArcade.Game.Games.Soccer;

/// <summary>The Soccer sprites and sizes, made once per resolution.</summary>
public sealed class SoccerArt
{
    public const float CharacterRadius = 0.45f;
    public const float BallRadius = 0.3f;

    /// <summary>How far the goal line lies in from each screen edge; the net fills the strip behind it.</summary>
    public const float GoalDepth = 0.9f;

    /// <summary>Width of a goal mouth, between the posts' centres.</summary>
    public const float GoalMouth = 3.2f;

    public const float PostRadius = 0.12f;

    private const float Margin = 0.14f;

    public SoccerArt(Runtime runtime, float pitchWidth, float pitchHeight)
    {
        float ppu = ArtCache.WorldPixelsPerUnit(runtime);
        Pitch = ArtCache.Get($"soccer.pitch.{pitchWidth:F2}", ppu, p =>
            SpriteFactory.Create("soccer pitch", pitchWidth, pitchHeight, p,
                (c, _) => SoccerPictures.Pitch(c, pitchWidth, pitchHeight, GoalDepth, GoalMouth, PostRadius)));
        float character = 2 * (CharacterRadius + Margin);
        Character1 = ArtCache.Get("soccer.character1", ppu, p =>
            SpriteFactory.Create("left character", character, character, p, (c, _) => SoccerPictures.Character(c, character, Margin, true)));
        Character2 = ArtCache.Get("soccer.character2", ppu, p =>
            SpriteFactory.Create("right character", character, character, p, (c, _) => SoccerPictures.Character(c, character, Margin, false)));
        float ball = 2 * (BallRadius + Margin);
        Ball = ArtCache.Get("soccer.ball", ppu, p =>
            SpriteFactory.Create("soccer ball", ball, ball, p, (c, _) => FootballArt.Ball(c, ball, Margin, SoccerColors.Ball, SoccerColors.BallPatch, shadeAlpha: 0.3f, withSeams: false)));
        Hand = ArtCache.Get("soccer.hand", ArtCache.ScreenPixelsPerUnit(runtime), p =>
            SpriteFactory.Create("soccer hand", HandArt.Aspect * 100f, 100f, p, (c, _) => HandArt.Draw(c, HandArt.Aspect * 100f, 100f)));
    }

    public Sprite Pitch { get; }
    public Sprite Character1 { get; }
    public Sprite Character2 { get; }
    public Sprite Ball { get; }

    /// <summary>The tutorial hand for the interface layer (canvas units).</summary>
    public Sprite Hand { get; }
}
