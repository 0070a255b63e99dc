using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Core;
using SkiaSharp;

namespace DuoArcade.Game.Match.Tutorial;

/// <summary>
/// The translated line under a player's tutorial hand that says what the gesture does: upright in the lower
/// quarter of the player's half for players side by side, along the player's edge facing them at a table.
/// </summary>
public static class TutorialTip
{
    private const float Width = 7.4f, Height = 0.8f;

    /// <summary>Space kept between a tip and the screen edge or the middle line.</summary>
    private const float Gap = 0.25f;

    /// <summary>The tip for one player; <paramref name="keys"/>, when given, follows the translated text ("… · W / S").</summary>
    public static GameObject? Make(GameObject parent, bool isPlayerOne, string englishText, string? keys = null)
    {
        var r = GameResources.Instance;
        if (r == null) return null;
        bool tableMode = PlayerprefsManager.Instance?.IsTableMode ?? false;
        var tip = parent.CreateChild(isPlayerOne ? "Player1Tip" : "Player2Tip");
        float side = isPlayerOne ? -1f : 1f;
        if (tableMode)
        {
            tip.Transform.Position = new Vector3(side * (r.screenWidth / 2 - 2.7f), 0, 0);
            tip.Transform.LocalRotation = Angles.AboutZ(isPlayerOne ? -90f : 90f);
        }
        else
        {
            tip.Transform.Position = new Vector3(side * r.screenWidth / 4, r.screenBottomPoint + 0.85f, 0);
        }
        // Upright, the tip is narrowed to fit its half of a narrow (4:3) screen; the text shrinks to fit it.
        float width = tableMode ? Width : MathF.Min(Width, r.screenWidth / 2 - 2 * Gap);
        var pill = tip.AddComponent<ShapeRenderer>();
        var builder = new SKPathBuilder();
        builder.AddRoundRect(new SKRect(-width / 2, -Height / 2, width / 2, Height / 2), Height / 2, Height / 2);
        pill.Path = builder.Detach();
        pill.FillColor = Palette.Ink.WithAlpha(0.55f);
        pill.SortingOrder = SharedArt.OverlayOrder - 1;
        var text = tip.AddComponent<WorldText>();
        string line = LanguageLocalization.Instance?.ConvertText(englishText) ?? englishText;
        text.Text = keys == null ? line : $"{line} · {keys}";
        text.FontSize = 0.36f;
        text.Color = Color.White;
        text.BoxSize = new Vector2(width - 0.4f, Height);
        text.Style = text.Style with { ShrinkToFit = true, MinSize = 0.2f };
        text.SortingOrder = SharedArt.OverlayOrder;
        return tip;
    }
}
