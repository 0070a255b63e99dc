/*
 * Draws one vector picture per game onto a Skia canvas. Draw paints a rounded tile in the game's
 * colour, runs that game's scene method and lays a highlight on top. Tile saves the canvas and
 * clips it to the rounded shape, and Gloss restores it, so the two must stay paired around the
 * scene. Scenes are put together from shared helpers such as Ball, Bar, Polygon and Character, at
 * fixed coordinates with y growing downward; later shapes cover earlier ones, so the order of
 * calls matters.
 */
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Art;
using SkiaSharp;

namespace DuoArcade.Game.Menu.Art;

/// <summary>
/// The catalogue pictures: one small scene per game on a tile of its own colour, drawn in a
/// <see cref="Width"/> × <see cref="Height"/> box with the players' blue and red.
/// </summary>
public static class GameIconArt
{
    /// <summary>
    /// Scenes mix these constants with literals such as 150 for the middle, so a new size here
    /// would not rescale the pictures.
    /// </summary>
    public const float Width = 300f;
    public const float Height = 210f;

    private static readonly Color Blue = Palette.Player1;
    private static readonly Color Red = Palette.Player2;
    private static readonly Color White = Color.White;
    private static readonly Color Line = new(1f, 1f, 1f, 0.8f);

    public static void Draw(SKCanvas c, GameType type)
    {
        Tile(c, TileColor(type));
        // A type without a case still gets its tile and highlight, just no scene.
        switch (type)
        {
            case GameType.Tennis: Tennis(c); break;
            case GameType.AirHockey: AirHockey(c); break;
            case GameType.PinBall: PinBall(c); break;
            case GameType.RobotBattle: RobotBattle(c); break;
            case GameType.Math: MathDuel(c); break;
            case GameType.KnifeHit: KnifeHit(c); break;
            case GameType.Basket: Basket(c); break;
            case GameType.Soccer: Soccer(c); break;
            case GameType.Goat: Goat(c, false); break;
            case GameType.Goat2: Goat(c, true); break;
            case GameType.Push: Push(c); break;
            case GameType.Pool: Pool(c); break;
            case GameType.SoccerStars: SoccerStars(c); break;
            case GameType.Freekick: Freekick(c); break;
            case GameType.NailSoccer: NailSoccer(c); break;
            case GameType.OloGame: Olo(c); break;
            case GameType.TrafficRun: TrafficRun(c); break;
            case GameType.Tanks: Tanks(c); break;
            case GameType.Drift: Drift(c); break;
            case GameType.Golf: Golf(c); break;
            case GameType.Seesaw: Seesaw(c); break;
            case GameType.TD: TowerDefence(c); break;
            case GameType.PirateShip: PirateShip(c); break;
        }
        // Also ends the clip that Tile began. Leaving Draw before this call would hand the caller
        // a canvas that is still clipped.
        Gloss(c);
    }

    /// <summary>
    /// Draw uses this for the tile's background. The four football games share one green and the
    /// two goat games another, and a type not listed falls back to mint instead of throwing.
    /// </summary>
    public static Color TileColor(GameType type) => type switch
    {
        GameType.Tennis => Palette.Teal,
        GameType.AirHockey => Color.FromHex("#4FC3F7"),
        GameType.PinBall => Palette.Grape,
        GameType.RobotBattle => Color.FromHex("#5C6B8A"),
        GameType.Math => Palette.Sun,
        GameType.KnifeHit => Color.FromHex("#B0703C"),
        GameType.Basket => Palette.Orange,
        GameType.Soccer or GameType.Freekick or GameType.NailSoccer or GameType.SoccerStars => Color.FromHex("#3FAE5A"),
        GameType.Goat or GameType.Goat2 => Color.FromHex("#8FD16B"),
        GameType.Push => Color.FromHex("#FF7EB6"),
        GameType.Pool => Color.FromHex("#1F8A5B"),
        GameType.OloGame => Color.FromHex("#7FD6E6"),
        GameType.TrafficRun => Color.FromHex("#6D7B8D"),
        GameType.Tanks => Color.FromHex("#9CCC65"),
        GameType.Drift => Color.FromHex("#E0A458"),
        GameType.Golf => Color.FromHex("#81D4FA"),
        GameType.Seesaw => Color.FromHex("#FFB74D"),
        GameType.TD => Color.FromHex("#A1887F"),
        GameType.PirateShip => Color.FromHex("#2E86C1"),
        _ => Palette.Mint,
    };

    /// <summary>
    /// Fills the tile with a gradient, lighter at the top, and leaves the canvas clipped to the
    /// same rounded rectangle. Scenes rely on that clip: goals that start at x = -10 are cut off at
    /// the tile's edge.
    /// </summary>
    private static void Tile(SKCanvas c, Color color)
    {
        using var paint = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, Height), Ink.Lighter(color, 0.18f), Ink.Darker(color, 0.12f));
        c.DrawRoundRect(new SKRect(0, 0, Width, Height), 26, 26, paint);
        // Saved before the clip is set, so that the Restore in Gloss takes the clip away again.
        c.Save();
        using var clip = new SKRoundRect(new SKRect(0, 0, Width, Height), 26, 26);
        c.ClipRoundRect(clip, antialias: true);
    }

    private static void Gloss(SKCanvas c)
    {
        using var gloss = Ink.Fill(new Color(1f, 1f, 1f, 0.12f));
        // The oval's centre is above the tile, so only its part from y = 0 to 70 shows, as a pale
        // band curving across the top third. It must be drawn before the Restore, or it would
        // spill over the rounded corners.
        c.DrawOval(new SKRect(-60, -150, Width + 60, 70), gloss);
        c.Restore();
    }

    /// <summary>
    /// Draws a shaded disc: a shadow offset down and right, then a radial gradient whose light
    /// centre sits up and left. With r = 20 that centre is 7 left and 7 up, and the plain colour is
    /// reached 32 away, just beyond the farthest edge at about 30.
    /// </summary>
    private static void Ball(SKCanvas c, float x, float y, float r, Color color, Color? rim = null)
    {
        using var shadow = Ink.Shadow(5);
        c.DrawCircle(x + 3, y + 5, r, shadow);
        using var fill = Ink.Radial(new SKPoint(x - r * 0.35f, y - r * 0.35f), r * 1.6f, Ink.Lighter(color, 0.45f), color);
        c.DrawCircle(x, y, r, fill);
        if (rim is Color ring)
        {
            // The stroke is centred on the outline, so half of it lies outside: r = 20 gives a 3.6
            // wide rim and a ball that reaches 21.8.
            using var stroke = Ink.Stroke(ring, r * 0.18f);
            c.DrawCircle(x, y, r, stroke);
        }
    }

    /// <summary>
    /// Takes the centre and full size, not a corner. A negative radius, the default, gives fully
    /// rounded ends: 18 by 74 gets a radius of 9. Pass 0 for square corners.
    /// </summary>
    private static void Bar(SKCanvas c, float cx, float cy, float w, float h, Color color, float radius = -1)
    {
        float r = radius < 0 ? MathF.Min(w, h) * 0.5f : radius;
        using var shadow = Ink.Shadow(5);
        c.DrawRoundRect(new SKRect(cx - w / 2 + 3, cy - h / 2 + 5, cx + w / 2 + 3, cy + h / 2 + 5), r, r, shadow);
        using var fill = Ink.Linear(new SKPoint(0, cy - h / 2), new SKPoint(0, cy + h / 2), Ink.Lighter(color, 0.25f), color);
        c.DrawRoundRect(new SKRect(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2), r, r, fill);
    }

    /// <summary>
    /// Takes the corners as a flat list of x, y pairs and closes the shape back to the first one.
    /// The list needs at least one pair and an even count, since the loop reads two values at a
    /// time.
    /// </summary>
    private static void Polygon(SKCanvas c, Color color, params float[] xy)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(xy[0], xy[1]);
        for (int i = 2; i < xy.Length; i += 2) builder.LineTo(xy[i], xy[i + 1]);
        builder.Close();
        using var path = builder.Detach();
        using var fill = Ink.Fill(color);
        c.DrawPath(path, fill);
    }

    private static void CentreLine(SKCanvas c)
    {
        using var line = Ink.Stroke(Line, 5);
        c.DrawLine(Width / 2, 14, Width / 2, Height - 14, line);
    }

    private static void Tennis(SKCanvas c)
    {
        using var court = Ink.Stroke(Line, 5);
        c.DrawRect(new SKRect(24, 22, Width - 24, Height - 22), court);
        // Butt caps keep the 10-unit gaps open; round caps on a stroke of 5 would add 2.5 to both
        // ends of a dash and halve them.
        using var dash = Ink.Stroke(Line, 5, SKStrokeCap.Butt);
        dash.PathEffect = SKPathEffect.CreateDash(new[] { 14f, 10f }, 0);
        c.DrawLine(Width / 2, 22, Width / 2, Height - 22, dash);
        Bar(c, 52, 80, 18, 74, Blue);
        Bar(c, Width - 52, 128, 18, 74, Red);
        Ball(c, 178, 92, 15, Palette.Lime);
    }

    private static void AirHockey(SKCanvas c)
    {
        CentreLine(c);
        using var ring = Ink.Stroke(Line, 5);
        c.DrawCircle(Width / 2, Height / 2, 40, ring);
        using var goal = Ink.Fill(Palette.Ink.WithAlpha(0.55f));
        // Both goals run 10 units past the tile, where the clip cuts them, so their rounded
        // corners show only on the side facing the rink.
        c.DrawRoundRect(new SKRect(-10, 70, 12, 140), 8, 8, goal);
        c.DrawRoundRect(new SKRect(Width - 12, 70, Width + 10, 140), 8, 8, goal);
        Mallet(c, 70, 110, Blue);
        Mallet(c, 232, 84, Red);
        Ball(c, 150, 128, 14, Palette.Ink);
    }

    private static void Mallet(SKCanvas c, float x, float y, Color color)
    {
        Ball(c, x, y, 30, color);
        using var knob = Ink.Radial(new SKPoint(x - 5, y - 5), 22, Ink.Lighter(color, 0.5f), Ink.Darker(color, 0.15f));
        c.DrawCircle(x, y, 15, knob);
    }

    private static void PinBall(SKCanvas c)
    {
        using var dot = Ink.Fill(White);
        foreach (var (x, y) in new[] { (120f, 70f), (180f, 70f), (150f, 128f) })
        {
            Ball(c, x, y, 20, Palette.Sun);
            c.DrawCircle(x, y, 8, dot);
        }
        // The flippers mirror each other twice: top and bottom about y = 105 (42 with 168, 66 with
        // 144), left and right through Width - x.
        Flipper(c, 38, 42, 88, 66, Blue);
        Flipper(c, 38, 168, 88, 144, Blue);
        Flipper(c, Width - 38, 42, Width - 88, 66, Red);
        Flipper(c, Width - 38, 168, Width - 88, 144, Red);
        Ball(c, 210, 150, 11, Color.FromHex("#DDE3EA"));
    }

    /// <summary>
    /// Works from two end points instead of a centre and size, so the arm can slope without turning
    /// the canvas.
    /// </summary>
    private static void Flipper(SKCanvas c, float x0, float y0, float x1, float y1, Color color)
    {
        using var shadow = Ink.Stroke(new Color(0.06f, 0.08f, 0.16f, 0.3f), 18);
        c.DrawLine(x0 + 3, y0 + 5, x1 + 3, y1 + 5, shadow);
        using var arm = Ink.Stroke(color, 18);
        c.DrawLine(x0, y0, x1, y1, arm);
    }

    private static void RobotBattle(SKCanvas c)
    {
        Ball(c, Width / 2, Height / 2, 30, Palette.InkSoft);
        Bar(c, Width / 2, Height / 2, 60, 10, Palette.Sun);
        Robot(c, 64, 105, Blue);
        Robot(c, Width - 64, 105, Red);
        Knife(c, 110, 66, 30);
        // 210 is 30 plus half a turn, so the two knives lie parallel and point in opposite
        // directions.
        Knife(c, 196, 150, 210);
    }

    /// <summary>
    /// The body covers y - 16 to y + 36 and the head y - 45 to y - 15. They overlap by one unit, so
    /// no gap shows between them.
    /// </summary>
    private static void Robot(SKCanvas c, float x, float y, Color color)
    {
        Bar(c, x, y + 10, 56, 52, color, 12);
        Bar(c, x, y - 30, 40, 30, Ink.Lighter(color, 0.2f), 10);
        c.DrawCircle(x - 8, y - 30, 5, Ink.Fill(White));
        c.DrawCircle(x + 8, y - 30, 5, Ink.Fill(White));
        using var antenna = Ink.Stroke(Palette.Ink, 4);
        c.DrawLine(x, y - 45, x, y - 58, antenna);
        c.DrawCircle(x, y - 60, 5, Ink.Fill(Palette.Sun));
    }

    /// <summary>
    /// Drawn tip up around the point where blade meets handle, then turned clockwise: 0 points up,
    /// 90 right, 180 down. The tip is 46 from that point, which is the distance to use when placing
    /// one against a target.
    /// </summary>
    private static void Knife(SKCanvas c, float x, float y, float degrees)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(degrees);
        Polygon(c, Color.FromHex("#E6ECF2"), -4, -34, 6, -34, 6, 8, -4, 8);
        Polygon(c, Color.FromHex("#E6ECF2"), -4, -34, 6, -34, 1, -46);
        Bar(c, 1, 22, 14, 30, Color.FromHex("#6D4C41"), 5);
        c.Restore();
    }

    private static void MathDuel(SKCanvas c)
    {
        Bar(c, 82, 78, 110, 70, Blue, 18);
        Bar(c, Width - 82, 78, 110, 70, Red, 18);
        using var sign = Ink.Stroke(White, 9);
        c.DrawLine(64, 78, 100, 78, sign);
        c.DrawLine(82, 60, 82, 96, sign);
        c.DrawLine(Width - 100, 64, Width - 64, 92, sign);
        c.DrawLine(Width - 100, 92, Width - 64, 64, sign);
        // The tiles are centred at x = 52, 117, 182 and 247 with gaps of 11. The equals sign is
        // drawn afterwards because it straddles the middle gap and overlaps the tiles on both
        // sides.
        for (int i = 0; i < 4; i++) Bar(c, 52 + i * 65, 160, 54, 38, Palette.Paper, 12);
        using var eq = Ink.Stroke(Palette.Ink, 7);
        c.DrawLine(138, 150, 162, 150, eq);
        c.DrawLine(138, 168, 162, 168, eq);
    }

    private static void KnifeHit(SKCanvas c)
    {
        using var wood = Ink.Radial(new SKPoint(140, 95), 75, Color.FromHex("#D7A56B"), Color.FromHex("#8D5A2B"));
        c.DrawCircle(Width / 2, Height / 2, 62, wood);
        using var ring = Ink.Stroke(Color.FromHex("#7A4A22"), 4);
        c.DrawCircle(Width / 2, Height / 2, 42, ring);
        c.DrawCircle(Width / 2, Height / 2, 20, ring);
        // The knives point at the log's centre and are drawn after it, so their blades show on
        // top. The left tip reaches x = 106, which is 18 inside the log's edge at 88.
        Knife(c, 60, 105, 90);
        Knife(c, 242, 105, -90);
        Knife(c, 150, 22, 180);
    }

    private static void Basket(SKCanvas c)
    {
        Bar(c, 40, 80, 10, 90, Palette.Paper, 3);
        using var rim = Ink.Stroke(Red, 7);
        c.DrawLine(45, 102, 96, 102, rim);
        using var net = Ink.Stroke(White, 3);
        // The strands start 14 apart and end 11 apart, from x = 50 to 92 at the rim and 56 to 89
        // below, so the net narrows.
        for (int i = 0; i < 4; i++) c.DrawLine(50 + i * 14, 104, 56 + i * 11, 136, net);
        using var arc = Ink.Stroke(White.WithAlpha(0.7f), 4, SKStrokeCap.Round);
        // Round caps on a stroke of 4 stretch these 2-unit dashes to 6, so the path reads as a row
        // of dots.
        arc.PathEffect = SKPathEffect.CreateDash(new[] { 2f, 12f }, 0);
        // Skia measures arc angles clockwise from three o'clock, so a start of 200 with a sweep of
        // 70 runs from a little above the left side to the top, at (175, 40).
        c.DrawArc(new SKRect(80, 40, 270, 230), 200, 70, false, arc);
        Ball(c, 218, 120, 32, Palette.Orange);
        using var seam = Ink.Stroke(Palette.Ink.WithAlpha(0.7f), 3);
        c.DrawLine(186, 120, 250, 120, seam);
        c.DrawLine(218, 88, 218, 152, seam);
        c.DrawArc(new SKRect(196, 92, 240, 148), -60, 120, false, seam);
    }

    private static void SoccerBall(SKCanvas c, float x, float y, float r)
    {
        Ball(c, x, y, r, Palette.Paper);
        using var patch = Ink.Fill(Palette.Ink);
        c.DrawCircle(x, y, r * 0.36f, patch);
        for (int i = 0; i < 5; i++)
        {
            // Steps of 72 degrees, with a quarter turn taken off so the first patch is straight
            // above the centre.
            float a = MathF.PI * 2 * i / 5 - MathF.PI / 2;
            // The patches reach 1.08 r from the centre, slightly past the ball's edge: 18.4 for a
            // ball of 17.
            c.DrawCircle(x + MathF.Cos(a) * r * 0.86f, y + MathF.Sin(a) * r * 0.86f, r * 0.22f, patch);
        }
    }

    /// <summary>
    /// The outer post of each goal lies beyond the tile and is clipped away, so the frames look
    /// open towards the edge.
    /// </summary>
    private static void Goals(SKCanvas c)
    {
        using var post = Ink.Stroke(White, 6);
        c.DrawRect(new SKRect(-10, 66, 26, 144), post);
        c.DrawRect(new SKRect(Width - 26, 66, Width + 10, 144), post);
    }

    private static void Soccer(SKCanvas c)
    {
        CentreLine(c);
        using var ring = Ink.Stroke(Line, 5);
        c.DrawCircle(Width / 2, Height / 2, 36, ring);
        Goals(c);
        Character(c, 86, 100, Blue);
        Character(c, 214, 110, Red);
        SoccerBall(c, 150, 150, 17);
    }

    /// <summary>
    /// Both pupils sit one unit right of and one below the centre of their whites, so characters
    /// look the same way on either side of a scene.
    /// </summary>
    private static void Character(SKCanvas c, float x, float y, Color color)
    {
        Ball(c, x, y, 28, color);
        c.DrawCircle(x - 9, y - 6, 7, Ink.Fill(White));
        c.DrawCircle(x + 9, y - 6, 7, Ink.Fill(White));
        c.DrawCircle(x - 8, y - 5, 3.5f, Ink.Fill(Palette.Ink));
        c.DrawCircle(x + 10, y - 5, 3.5f, Ink.Fill(Palette.Ink));
    }

    /// <summary>
    /// Draws both goat games. With rush the goats stand 116 apart instead of 100 and have speed
    /// lines behind them; without it a star is drawn over the space between them.
    /// </summary>
    private static void Goat(SKCanvas c, bool rush)
    {
        using var ground = Ink.Fill(Color.FromHex("#6DB24A"));
        c.DrawRect(new SKRect(0, 150, Width, Height), ground);
        GoatHead(c, rush ? 92 : 100, 112, Blue, false);
        GoatHead(c, rush ? 208 : 200, 112, Red, true);
        if (rush)
        {
            using var speed = Ink.Stroke(White.WithAlpha(0.8f), 5);
            c.DrawLine(20, 90, 44, 90, speed);
            c.DrawLine(14, 110, 40, 110, speed);
            c.DrawLine(Width - 44, 90, Width - 20, 90, speed);
            c.DrawLine(Width - 40, 110, Width - 14, 110, speed);
        }
        else
        {
            Polygon(c, Palette.Sun, 150, 62, 160, 84, 184, 86, 164, 100, 170, 124, 150, 110, 130, 124, 136, 100, 116, 86, 140, 84);
        }
    }

    private static void GoatHead(SKCanvas c, float x, float y, Color color, bool facingLeft)
    {
        float dir = facingLeft ? -1 : 1;
        Bar(c, x - dir * 18, y + 12, 66, 44, Palette.Cream, 20);
        Ball(c, x + dir * 20, y - 8, 24, Palette.Cream);
        using var horn = Ink.Stroke(color, 9);
        // The left-facing horn is the mirror image of the right-facing one: an angle a becomes 180
        // - a, so -20 turns into 200, and the sweep changes sign.
        c.DrawArc(new SKRect(x + dir * 6 - 16, y - 46, x + dir * 6 + 16, y - 14), facingLeft ? 200 : -20, facingLeft ? -120 : 120, false, horn);
        c.DrawCircle(x + dir * 28, y - 12, 4, Ink.Fill(Palette.Ink));
    }

    private static void Push(SKCanvas c)
    {
        using var arena = Ink.Radial(new SKPoint(Width / 2, Height / 2), 95, Color.FromHex("#FFE3EF"), Color.FromHex("#F7B6D2"));
        c.DrawCircle(Width / 2, Height / 2, 88, arena);
        using var edge = Ink.Stroke(White, 6);
        c.DrawCircle(Width / 2, Height / 2, 88, edge);
        Character(c, 120, 106, Blue);
        Character(c, 182, 104, Red);
        using var spin = Ink.Stroke(White, 4);
        // Each arc is centred on one character, 10 outside its radius of 28. The starts are half a
        // turn apart, so the arcs sit on opposite sides.
        c.DrawArc(new SKRect(82, 68, 158, 144), 200, 80, false, spin);
        c.DrawArc(new SKRect(144, 66, 220, 142), 20, 80, false, spin);
    }

    private static void Pool(SKCanvas c)
    {
        using var rail = Ink.Stroke(Color.FromHex("#6D4C41"), 14);
        c.DrawRoundRect(new SKRect(8, 8, Width - 8, Height - 8), 18, 18, rail);
        using var pocket = Ink.Fill(Palette.Ink);
        foreach (var (x, y) in new[] { (20f, 20f), (150f, 16f), (280f, 20f), (20f, 190f), (150f, 194f), (280f, 190f) }) c.DrawCircle(x, y, 11, pocket);
        Color[] colours = { Palette.Sun, Blue, Red, Palette.Grape, Palette.Ink, Palette.Orange };
        int n = 0;
        // Rows of one, two and three balls make a triangle opening to the right. Each row starts
        // 11 higher, which keeps it centred on y = 105: the last has balls at 83, 105 and 127. The
        // six colours match the six balls, and the modulo lets them repeat if rows are added.
        for (int row = 0; row < 3; row++)
            for (int i = 0; i <= row; i++)
                Ball(c, 190 + row * 20, 105 - row * 11 + i * 22, 10.5f, colours[n++ % colours.Length]);
        Ball(c, 90, 105, 10.5f, Palette.Paper);
        using var cue = Ink.Stroke(Color.FromHex("#E8C07D"), 6);
        // The cue's slope carried on for 14 more units lands at about (90, 105), the cue ball's
        // centre, so moving one means moving the other.
        c.DrawLine(26, 140, 76, 113, cue);
    }

    private static void SoccerStars(SKCanvas c)
    {
        CentreLine(c);
        Goals(c);
        foreach (var (x, y) in new[] { (60f, 70f), (60f, 140f), (110f, 105f) }) Disc(c, x, y, Blue);
        // The blue positions mirrored through Width - x: 60 becomes 240 and 110 becomes 190.
        foreach (var (x, y) in new[] { (240f, 70f), (240f, 140f), (190f, 105f) }) Disc(c, x, y, Red);
        SoccerBall(c, 150, 70, 12);
    }

    private static void Disc(SKCanvas c, float x, float y, Color color)
    {
        Ball(c, x, y, 20, color, Palette.Paper);
        // Ten corners, alternating between the star's points and its inner notches, given relative
        // to the disc's centre.
        Polygon(c, White, x, y - 9, x + 3, y - 3, x + 9, y - 3, x + 4, y + 2, x + 6, y + 9, x, y + 5, x - 6, y + 9, x - 4, y + 2, x - 9, y - 3, x - 3, y - 3);
    }

    private static void Freekick(SKCanvas c)
    {
        using var post = Ink.Stroke(White, 7);
        c.DrawRect(new SKRect(150, 34, 282, 118), post);
        using var net = Ink.Stroke(White.WithAlpha(0.4f), 2);
        for (int i = 1; i < 6; i++) c.DrawLine(150 + i * 22, 34, 150 + i * 22, 118, net);
        for (int i = 1; i < 4; i++) c.DrawLine(150, 34 + i * 21, 282, 34 + i * 21, net);
        Bar(c, 196, 112, 14, 46, Red, 6);
        Bar(c, 214, 112, 14, 46, Red, 6);
        using var curve = Ink.Stroke(Palette.Sun, 5);
        curve.PathEffect = SKPathEffect.CreateDash(new[] { 10f, 8f }, 0);
        using var builder = new SKPathBuilder();
        builder.MoveTo(70, 170);
        // The control points lift the path over the two red bars, whose tops are at y = 89:
        // halfway along it is near (157, 56), and it ends inside the goal.
        builder.CubicTo(110, 40, 200, 30, 252, 66);
        using var path = builder.Detach();
        c.DrawPath(path, curve);
        SoccerBall(c, 62, 172, 16);
    }

    private static void NailSoccer(SKCanvas c)
    {
        Goals(c);
        using var pin = Ink.Fill(Palette.Paper);
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 6; col++)
            {
                // Odd rows move right by 18, half the spacing of 36, so the pins are staggered:
                // row 0 starts at x = 62, row 1 at 80.
                float x = 62 + col * 36 + (row % 2) * 18, y = 40 + row * 42;
                c.DrawCircle(x + 1.5f, y + 2.5f, 5.5f, Ink.Shadow(2));
                c.DrawCircle(x, y, 5.5f, pin);
            }
        Disc(c, 74, 126, Blue);
        Disc(c, 226, 84, Red);
        SoccerBall(c, 150, 104, 12);
    }

    private static void Olo(SKCanvas c)
    {
        using var zone = Ink.Fill(White.WithAlpha(0.35f));
        c.DrawRect(new SKRect(0, 0, 80, Height), zone);
        c.DrawRect(new SKRect(Width - 80, 0, Width, Height), zone);
        using var lines = Ink.Stroke(White, 4);
        c.DrawLine(80, 0, 80, Height, lines);
        c.DrawLine(Width - 80, 0, Width - 80, Height, lines);
        Ball(c, 50, 70, 22, Red, Palette.Paper);
        Ball(c, 250, 150, 22, Blue, Palette.Paper);
        Ball(c, 160, 110, 22, Blue, Palette.Paper);
        using var trail = Ink.Stroke(White.WithAlpha(0.6f), 5);
        // Begins 6 units inside the ball's edge at x = 182, so no gap shows between ball and
        // trail.
        c.DrawLine(176, 112, 236, 118, trail);
    }

    private static void TrafficRun(SKCanvas c)
    {
        using var lane = Ink.Stroke(White.WithAlpha(0.7f), 4, SKStrokeCap.Butt);
        lane.PathEffect = SKPathEffect.CreateDash(new[] { 18f, 14f }, 0);
        // Four dividers make five lanes of 60. The cars and characters are placed on lane centres:
        // 90, 150, 210 and 270.
        for (int i = 1; i < 5; i++) c.DrawLine(i * 60, 0, i * 60, Height, lane);
        Car(c, 90, 60, Palette.Sun, 90);
        Car(c, 210, 150, Palette.Mint, -90);
        Character(c, 150, 120, Blue);
        Character(c, 270, 56, Red);
    }

    /// <summary>
    /// Drawn lying along x around its own centre, with the cabin 4 behind the middle, then turned
    /// clockwise: 90 sends the front down and -90 up.
    /// </summary>
    private static void Car(SKCanvas c, float x, float y, Color color, float degrees)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(degrees);
        Bar(c, 0, 0, 70, 36, color, 12);
        Bar(c, -4, 0, 30, 28, Ink.Darker(color, 0.3f), 8);
        c.Restore();
    }

    /// <summary>
    /// Fills everything from the skyline to the bottom edge, so it covers what was drawn there
    /// before. The two curves meet at (150, 150) with control points on one straight line through
    /// it, which keeps the join smooth.
    /// </summary>
    private static void Hills(SKCanvas c, Color color)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, Height);
        builder.LineTo(0, 150);
        builder.CubicTo(60, 110, 100, 170, 150, 150);
        builder.CubicTo(200, 130, 240, 110, Width, 145);
        builder.LineTo(Width, Height);
        builder.Close();
        using var path = builder.Detach();
        using var fill = Ink.Fill(color);
        c.DrawPath(path, fill);
    }

    private static void Tanks(SKCanvas c)
    {
        Hills(c, Color.FromHex("#6B8E23"));
        Tank(c, 62, 140, Blue, -30);
        Tank(c, 242, 128, Red, 210);
        using var arc = Ink.Stroke(White.WithAlpha(0.8f), 4);
        arc.PathEffect = SKPathEffect.CreateDash(new[] { 3f, 10f }, 0);
        c.DrawArc(new SKRect(80, 30, 230, 230), 200, 100, false, arc);
        Ball(c, 190, 52, 8, Palette.Ink);
    }

    private static void Tank(SKCanvas c, float x, float y, Color color, float barrelDegrees)
    {
        using var barrel = Ink.Stroke(Ink.Darker(color, 0.25f), 8, SKStrokeCap.Butt);
        // With y growing downward a negative angle raises the barrel: -30 ends 31 to the right and
        // 18 up, and 210 is the same shot mirrored to the left.
        float a = barrelDegrees * MathF.PI / 180f;
        c.DrawLine(x, y - 14, x + MathF.Cos(a) * 36, y - 14 + MathF.Sin(a) * 36, barrel);
        // Drawn over the barrel so that the turret hides its inner end.
        Ball(c, x, y - 12, 15, color);
        Bar(c, x, y + 2, 58, 20, color, 8);
        Bar(c, x, y + 12, 62, 10, Palette.Ink, 5);
    }

    private static void Drift(SKCanvas c)
    {
        using var track = Ink.Stroke(Color.FromHex("#5D4037").WithAlpha(0.5f), 34);
        c.DrawOval(new SKRect(40, 36, Width - 40, Height - 36), track);
        using var skid = Ink.Stroke(Palette.Ink.WithAlpha(0.4f), 4);
        c.DrawArc(new SKRect(50, 46, Width - 50, Height - 46), 130, 60, false, skid);
        Car(c, 96, 150, Blue, 20);
        // Half a turn from the other car's 20, so the two head opposite ways on opposite sides of
        // the track.
        Car(c, 210, 58, Red, 200);
        Ball(c, 150, 105, 7, Palette.Sun);
    }

    private static void Golf(SKCanvas c)
    {
        Bar(c, 218, 150, 70, 110, Color.FromHex("#8D6E63"), 6);
        using var grass = Ink.Fill(Color.FromHex("#66BB6A"));
        c.DrawRect(new SKRect(183, 92, 253, 104), grass);
        using var pole = Ink.Stroke(Palette.Paper, 4);
        c.DrawLine(228, 94, 228, 34, pole);
        Polygon(c, Red, 228, 34, 262, 46, 228, 58);
        // Drawn after the raised block so that the hills cover its foot.
        Hills(c, Color.FromHex("#66BB6A"));
        using var arc = Ink.Stroke(White.WithAlpha(0.85f), 4);
        arc.PathEffect = SKPathEffect.CreateDash(new[] { 3f, 10f }, 0);
        c.DrawArc(new SKRect(50, 50, 230, 260), 200, 95, false, arc);
        Ball(c, 56, 150, 9, Palette.Paper);
    }

    private static void Seesaw(SKCanvas c)
    {
        using var red = Ink.Fill(Red.WithAlpha(0.35f));
        c.DrawRect(new SKRect(0, 150, Width, Height), red);
        Polygon(c, Palette.Ink, 150, 130, 130, 170, 170, 170);
        c.Save();
        // Turns about a point just above the support's tip. The negative angle lifts the right end
        // by about 16, leaving the side with three blocks lower than the side with two.
        c.RotateDegrees(-8, 150, 128);
        // The plank and blocks are laid out as if level, and the rotation tilts them together.
        // Block bottoms at y = 119 rest on the plank's top at 120, and the stacked block's bottom
        // meets the lower block's top at 89.
        Bar(c, 150, 126, 230, 12, Color.FromHex("#8D6E63"), 4);
        Bar(c, 80, 104, 30, 30, Blue, 5);
        Bar(c, 112, 104, 30, 30, Palette.Sun, 5);
        Bar(c, 96, 74, 30, 30, Blue, 5);
        Bar(c, 188, 104, 30, 30, Red, 5);
        Bar(c, 220, 104, 30, 30, Palette.Mint, 5);
        c.Restore();
        Ball(c, 150, 40, 10, Palette.Ink);
    }

    private static void TowerDefence(SKCanvas c)
    {
        using var lane = Ink.Fill(White.WithAlpha(0.25f));
        // The lanes' middles fall at y = 49, 105 and 161, the heights used for the three
        // characters below.
        for (int i = 0; i < 3; i++) c.DrawRoundRect(new SKRect(46, 28 + i * 56, Width - 46, 70 + i * 56), 10, 10, lane);
        Tower(c, 24, Blue);
        Tower(c, Width - 24, Red);
        Character(c, 110, 49, Blue);
        Character(c, 190, 105, Red);
        Character(c, 140, 161, Blue);
    }

    private static void Tower(SKCanvas c, float x, Color color)
    {
        Bar(c, x, 110, 36, 170, color, 6);
        using var cren = Ink.Fill(Ink.Darker(color, 0.2f));
        // Blocks 8 wide with gaps of 6 exactly fill the tower's width of 36. They reach y = 28, 3
        // below the tower's top, so they join it without a seam.
        for (int i = 0; i < 3; i++) c.DrawRect(new SKRect(x - 18 + i * 14, 16, x - 10 + i * 14, 28), cren);
    }

    private static void PirateShip(SKCanvas c)
    {
        using var sea = Ink.Fill(Color.FromHex("#1B5E9A"));
        c.DrawRect(new SKRect(0, 130, Width, Height), sea);
        using var wave = Ink.Stroke(White.WithAlpha(0.6f), 4);
        for (int i = 0; i < 6; i++) c.DrawArc(new SKRect(i * 56 - 10, 122, i * 56 + 40, 146), 200, 140, false, wave);
        // Drawn after the sea, whose surface is at y = 130, so the whole hull from 114 to 142
        // stays visible.
        Ship(c, 150, 128, Palette.Paper);
        Cannon(c, 34, 178, Blue, -40);
        Cannon(c, Width - 34, 178, Red, 220);
        Ball(c, 108, 96, 7, Palette.Ink);
    }

    private static void Ship(SKCanvas c, float x, float y, Color sail)
    {
        Polygon(c, Color.FromHex("#6D4C41"), x - 60, y - 14, x + 60, y - 14, x + 42, y + 14, x - 42, y + 14);
        using var mast = Ink.Stroke(Color.FromHex("#4E342E"), 5);
        c.DrawLine(x, y - 14, x, y - 92, mast);
        Polygon(c, sail, x + 4, y - 88, x + 46, y - 40, x + 4, y - 28);
        Polygon(c, Palette.Ink, x, y - 92, x - 24, y - 84, x, y - 76);
    }

    /// <summary>
    /// Lays the barrel along x, from 5 behind the pivot to 41 in front, and turns it there: -40
    /// aims up to the right and 220 up to the left.
    /// </summary>
    private static void Cannon(SKCanvas c, float x, float y, Color color, float degrees)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(degrees);
        Bar(c, 18, 0, 46, 18, Palette.Ink, 8);
        c.Restore();
        // Drawn after the Restore so that its shadow and highlight are not turned with the barrel,
        // and it hides the barrel's rear end.
        Ball(c, x, y, 16, color);
    }
}
