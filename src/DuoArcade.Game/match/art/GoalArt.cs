using System.Numerics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Kit;
using SkiaSharp;

namespace DuoArcade.Game.Match.Art;

/// <summary>How a game's goal nets look: the shade and mesh of the net, its spacing, and the colour of the white frame.</summary>
public readonly record struct GoalNetLook(Color Shade, Color Mesh, float MeshWidth, float RowStep, float ColumnStep, Color Post);

/// <summary>
/// Football goals seen from above, drawn in world units (y down inside each picture); the left goal is player 1's,
/// its back bar in the owner's colour.
/// </summary>
public static class GoalArt
{
    /// <summary>A goal picture's size: the net's depth plus the posts that stand out in front, and the mouth plus both bars.</summary>
    public static Vector2 PictureSize(GoalShape shape) => new(shape.Depth + 2 * shape.PostRadius + 0.1f, shape.Mouth + 4 * shape.PostRadius);

    /// <summary>A goal's sprite, its pivot on the goal line, where the goal object stands.</summary>
    public static Sprite Sprite(float ppu, GoalShape shape, GoalNetLook look, bool isLeft)
    {
        var size = PictureSize(shape);
        float pivotX = isLeft ? shape.Depth / size.X : 1f - shape.Depth / size.X;
        return SpriteFactory.Create(isLeft ? "left goal" : "right goal", size.X, size.Y, ppu,
            (c, _) => Goal(c, size.X, size.Y, shape, look, isLeft), new Vector2(pivotX, 0.5f));
    }

    /// <summary>A goal, its mouth facing the field: a shaded net with a mesh, side bars and round posts, the back bar standing out past the posts.</summary>
    public static void Goal(SKCanvas c, float w, float h, GoalShape shape, GoalNetLook look, bool isLeft)
    {
        float post = shape.PostRadius;
        float cy = h / 2, top = cy - shape.Mouth / 2, bottom = cy + shape.Mouth / 2;
        float back = isLeft ? 0 : w, front = isLeft ? shape.Depth : w - shape.Depth;
        Net(c, back, front, top, bottom, look);
        float backX = back + (isLeft ? 0.08f : -0.08f);
        using (var backBar = Ink.Stroke(Palette.PlayerColor(isLeft), 0.16f, SKStrokeCap.Butt)) c.DrawLine(backX, top - post, backX, bottom + post, backBar);
        PostShadows(c, front, top, bottom, post);
        SideBars(c, back, front, top, bottom, post, look);
        Posts(c, front, top, bottom, post, look, isLeft);
    }

    /// <summary>The net between the back line and the goal line: its shade and its mesh.</summary>
    public static void Net(SKCanvas c, float back, float front, float top, float bottom, GoalNetLook look)
    {
        var net = new SKRect(MathF.Min(back, front), top, MathF.Max(back, front), bottom);
        using (var shade = Ink.Fill(look.Shade)) c.DrawRect(net, shade);
        using var mesh = Ink.Stroke(look.Mesh, look.MeshWidth);
        for (float y = top + look.RowStep; y < bottom; y += look.RowStep) c.DrawLine(net.Left, y, net.Right, y, mesh);
        for (float x = net.Left + look.ColumnStep; x < net.Right; x += look.ColumnStep) c.DrawLine(x, top, x, bottom, mesh);
    }

    /// <summary>The soft shadows the two posts cast.</summary>
    public static void PostShadows(SKCanvas c, float front, float top, float bottom, float post)
    {
        using var shadow = Ink.Shadow(0.06f);
        c.DrawCircle(front + 0.05f, top + 0.07f, post, shadow);
        c.DrawCircle(front + 0.05f, bottom + 0.07f, post, shadow);
    }

    /// <summary>The two side bars, from the back line to the posts.</summary>
    public static void SideBars(SKCanvas c, float back, float front, float top, float bottom, float post, GoalNetLook look)
    {
        using var frame = Ink.Stroke(look.Post, post * 1.1f);
        c.DrawLine(back, top, front, top, frame);
        c.DrawLine(back, bottom, front, bottom, frame);
    }

    /// <summary>The two round posts on the goal line, rimmed in the owner's dark colour.</summary>
    public static void Posts(SKCanvas c, float front, float top, float bottom, float post, GoalNetLook look, bool isPlayerOne)
    {
        using var postFill = Ink.Fill(look.Post);
        using var postRim = Ink.Stroke(Palette.PlayerDark(isPlayerOne), 0.035f);
        foreach (float y in new[] { top, bottom })
        {
            c.DrawCircle(front, y, post, postFill);
            c.DrawCircle(front, y, post, postRim);
        }
    }
}
