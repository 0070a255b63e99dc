/*
 * Build is the single entry point: it starts the scene, measures the world, makes the art for that
 * size, then creates the objects and hands them to the SoccerStarsGameManager component. Team,
 * Ball and Ring return what they make, so the wiring to the manager stays in Build. Order matters
 * inside Team: its object is placed before its discs are, because their positions are stored
 * relative to it. Nothing is kept here between calls; the layout follows the world's width and the
 * feel of play comes from the constants.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Screen;

namespace DuoArcade.Game.Games.SoccerStars;

/// <summary>
/// Builds the "SoccerStarsGame" scene: the pitch inside four solid walls, a goal set into each end wall, five discs
/// a side in a formation that fits any screen from 4:3 to wide phones, the ball on the centre spot, the ring and the
/// screen with its turn and goal banners.
/// </summary>
public static class SoccerStarsScene
{
    public const string Name = "SoccerStarsGame";

    private const float WallBounciness = 0.75f;
    private const float FrameBounciness = 0.6f;
    private const float PawnBounciness = 0.6f;
    private const float BallBounciness = 0.8f;
    private const float Friction = 0.1f;
    private const float PawnMass = 1f;
    private const float PawnDrag = 2f;
    /// <summary>
    /// Less than half a disc's mass, so the same impulse changes the ball's speed about 2.2 times
    /// as much (1 / 0.45). Its lower drag also lets it roll on longer than a disc at equal speed.
    /// </summary>
    private const float BallMass = 0.45f;
    private const float BallDrag = 1.4f;
    private const float SpinDrag = 2f;

    /// <summary>
    /// Higher orders draw in front. Each trail sits below the thing that leaves it, and the ball
    /// with its trail (15, 14) stays above the discs (10), so a disc can't hide it.
    /// </summary>
    private const int PitchOrder = -100, GoalOrder = -50, RingOrder = 5, PawnTrailOrder = 7, ArrowOrder = 8, PawnOrder = 10, BallTrailOrder = 14, BallOrder = 15;

    public static void Build(Runtime rt)
    {
        SceneKit.Begin(rt, SoccerStarsColors.GrassDeep);
        var size = SceneKit.WorldSize(rt);
        var art = new SoccerStarsArt(rt, size.X, size.Y);

        var pitch = rt.CreateObject("Pitch").AddComponent<SpriteRenderer>();
        pitch.Sprite = art.Pitch;
        pitch.SortingOrder = PitchOrder;

        var manager = rt.CreateObject("SoccerStarsGameManager").AddComponent<SoccerStarsGameManager>();
        var wallMaterial = new PhysicsMaterial2D { Bounciness = WallBounciness, Friction = Friction };
        // With triggers off the walls are solid and bounce things back; all of them get this one
        // material.
        SceneKit.AssignWalls(manager, SceneKit.Walls(rt, triggers: false, withTop: true, material: wallMaterial));
        EndGoal.Build(rt, size, isLeft: true, SoccerStarsArt.Shape, art.Goal1, GoalOrder, FrameBounciness, Friction);
        EndGoal.Build(rt, size, isLeft: false, SoccerStarsArt.Shape, art.Goal2, GoalOrder, FrameBounciness, Friction);
        manager.player1 = Team(rt, art, size, true);
        manager.player2 = Team(rt, art, size, false);
        manager.soccerStarsBall = Ball(rt, art);
        manager.indicatorGlow = Ring(rt, art);
        manager.goalBurst = ParticlePresets.Confetti(rt, "GoalBurst");
        manager.tutorial = rt.CreateObject("SoccerStarsTutorial").AddComponent<SoccerStarsTutorial>();
        // The with expression copies the TurnGame preset, so these banner settings leave the
        // preset itself unchanged.
        manager.inGameUIManager = SceneKit.Screen<SoccerStarsInGameUIManager>(rt,
            ScreenParts.TurnGame with { TurnBanners = true, ScoredBanner = "Goal!" });
    }

    /// <summary>A team's controller just inside its edge, with its five discs under it in playing order.</summary>
    private static SoccerStarsPlayerController Team(Runtime rt, SoccerStarsArt art, Vector2 size, bool isPlayerOne)
    {
        var team = rt.CreateObject(isPlayerOne ? "Player1" : "Player2");
        var controller = team.AddComponent<SoccerStarsPlayerController>();
        controller.isPlayerOne = isPlayerOne;
        float half = size.X / 2, side = isPlayerOne ? -1f : 1f;
        // The inset is read from the controller, so the component has to be added before the team
        // is placed. The discs' local positions below depend on this position too.
        team.Transform.Position = new Vector3(side * (half - controller.edgeInset), 0, 0);
        var material = new PhysicsMaterial2D { Bounciness = PawnBounciness, Friction = Friction };
        int number = 1;
        foreach (var spot in Formation(half))
        {
            // Only x is mirrored, so both teams use the same heights. Subtracting the team's
            // position turns the world spot into a local one, which holds while the team object is
            // neither rotated nor scaled. The order of adding is the playing order.
            var world = new Vector3(side * spot.X, spot.Y, 0);
            controller.playerPawns.Add(Pawn(team, art, world - team.Transform.Position, isPlayerOne, number++, material));
        }
        return controller;
    }

    /// <summary>
    /// Player 1's formation in world units (player 2's is its mirror), in playing order: the keeper, then a forward,
    /// a defender, the other forward and the other defender. Distances follow the half's width, so the discs spread
    /// on wide screens and still clear the goal and the centre circle at 4:3.
    /// </summary>
    private static IEnumerable<Vector2> Formation(float half)
    {
        // All x values are distances from the centre line, made positive here and signed by Team.
        // The keeper stands 1.1 in front of the goal's depth.
        float keeper = half - SoccerStarsArt.GoalDepth - 1.1f;
        // Defenders stand at 60% of the half, but at least 1.3 ahead of the keeper when the half
        // is narrow.
        float defenders = MathF.Min(half * 0.6f, keeper - 1.3f);
        // The floor of 1.85 takes over once the half is narrower than about 6.6. On a 16:9 screen
        // the half is about 8.89, which gives 2.49.
        float forwards = MathF.Max(half * 0.28f, 1.85f);
        yield return new Vector2(keeper, 0);
        yield return new Vector2(forwards, 1.4f);
        yield return new Vector2(defenders, -2.3f);
        yield return new Vector2(forwards, -1.4f);
        yield return new Vector2(defenders, 2.3f);
    }

    private static SoccerStarsPawn Pawn(GameObject team, SoccerStarsArt art, Vector3 local, bool isPlayerOne, int number, PhysicsMaterial2D material)
    {
        var go = team.CreateChild($"Pawn{number}");
        go.Tag = "Pawn";
        go.Transform.LocalPosition = local;
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.Mass = PawnMass;
        body.LinearDrag = PawnDrag;
        body.AngularDrag = SpinDrag;
        // The face and the aim arrow are children of this body, so a collision that spun it would
        // turn them as well.
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        body.ContinuousCollision = true;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = SoccerStarsArt.PawnDiameter / 2;
        circle.SharedMaterial = material;
        var colour = Palette.PlayerColor(isPlayerOne);
        var trail = Trail(go, SoccerStarsArt.PawnDiameter * 0.55f, Ink(colour), PawnTrailOrder);

        var face = go.CreateChild("Face").AddComponent<SpriteRenderer>();
        face.Sprite = isPlayerOne ? art.Disc1 : art.Disc2;
        face.SortingOrder = PawnOrder;

        var (arrow, top) = AimArrowKit.Build(go, art.AimDot, art.AimHead, SoccerStarsArt.AimWidth, ArrowOrder);

        var pawn = go.AddComponent<SoccerStarsPawn>();
        pawn.pawnRb = body;
        pawn.col = circle;
        pawn.ballTail = trail;
        pawn.ballImage = face;
        pawn.directionArrow = arrow;
        pawn.directionArrowTop = top;
        // This is relative to the team object, not the world, so it must be put back as a local
        // position.
        pawn.initialPosition = local;
        // Comes after the arrow fields are set, so the disc starts with its arrow off.
        pawn.ActivateArrow(false);
        return pawn;
    }

    /// <summary>
    /// Moves each channel 35% of the way to white, so the trail stands out from its disc: 0.2
    /// becomes 0.48.
    /// </summary>
    private static Color Ink(Color colour) => Color.Lerp(colour, Color.White, 0.35f);

    private static SoccerStarsBall Ball(Runtime rt, SoccerStarsArt art)
    {
        var go = rt.CreateObject("Ball");
        go.Tag = "Ball";
        go.Transform.Position = new Vector3(0, 0, SoccerStarsBall.SpotDepth);
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.Mass = BallMass;
        body.LinearDrag = BallDrag;
        body.AngularDrag = SpinDrag;
        body.ContinuousCollision = true;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = SoccerStarsArt.BallDiameter / 2;
        circle.SharedMaterial = new PhysicsMaterial2D { Bounciness = BallBounciness, Friction = Friction };
        var trail = Trail(go, SoccerStarsArt.BallDiameter * 0.7f, Color.White, BallTrailOrder);
        // Unlike a disc's face, the picture sits on the body itself, whose rotation is free, so
        // the ball is seen to spin.
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = art.Ball;
        sprite.SortingOrder = BallOrder;
        var ball = go.AddComponent<SoccerStarsBall>();
        ball.ballRb = body;
        ball.col = circle;
        ball.ballTail = trail;
        return ball;
    }

    private static TrailRenderer Trail(GameObject go, float width, Color colour, int order)
    {
        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = 0.3f;
        trail.StartWidth = width;
        trail.EndWidth = 0f;
        trail.StartColor = colour.WithAlpha(0.6f);
        // Keeps the same colour at zero alpha, so the tail fades out without shifting hue while
        // its width narrows to nothing.
        trail.EndColor = colour.WithAlpha(0f);
        trail.SortingOrder = order;
        return trail;
    }

    private static GameObject Ring(Runtime rt, SoccerStarsArt art)
    {
        var ring = rt.CreateObject("IndicatorGlow");
        var sprite = ring.AddComponent<SpriteRenderer>();
        sprite.Sprite = art.Ring;
        sprite.SortingOrder = RingOrder;
        return ring;
    }
}
