/*
 * Builds and runs a scrolling text panel for the privacy statement. Build assembles the panel
 * under a given root, hands the label, content rectangle and scroll area to the component, and
 * leaves the panel inactive. Open loads the HTML, flattens it through PrivacyStatement, fits the
 * content height to the measured text and only then activates the panel; Close deactivates it
 * again.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Text;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Screen;
using DuoArcade.Game.Menu.Art;

namespace DuoArcade.Game.Menu;

/// <summary>
/// The shipped privacy statement inside the game, in a panel that scrolls, for machines whose desktop cannot open
/// the statement itself. The text is read from the game's assets when the panel opens.
/// </summary>
public sealed class PrivacyReader : Component
{
    /// <summary>
    /// Shared by the measuring in Open and the rectangles in Build, so the height is worked out for
    /// the same wrap width the label is laid out with.
    /// </summary>
    private const float TextWidth = 1060f;

    public UILabel? statementText;
    public RectTransform? content;
    public ScrollArea? scroll;

    /// <summary>Opens the panel at the top of the statement; false when the statement is not there to show.</summary>
    public bool Open()
    {
        string? html = Runtime.Platform.LoadTextResource(PrivacyStatement.ResourcePath);
        // Checked before anything is changed, so a false result leaves the panel as it was.
        if (html == null || statementText == null || content == null)
        {
            Runtime.Log.Warn("The privacy statement is not in the game's assets, so it cannot be shown");
            return false;
        }
        statementText.Text = PrivacyStatement.ToPlainText(html);
        var size = TextEngine.Shared.Measure(statementText.Text, statementText.Style, TextWidth);
        // The extra 40 gives room around the text: a statement measured at 2000 makes the content
        // 2040 high and the label, which is 20 shorter, 2020.
        content.SetSizeWithCurrentAnchors(RectAxis.Vertical, size.Height + 40f);
        // Without this reset and the stop below, a reopened panel could start where the last
        // reader had scrolled to.
        content.AnchoredPosition = Vector2.Zero;
        scroll?.StopMovement();
        GameObject.SetActive(true);
        return true;
    }

    public void Close()
    {
        SoundManager.Instance?.PlaySound(SoundTypes.ButtonClick);
        GameObject.SetActive(false);
    }

    public static PrivacyReader Build(UiKit kit, MenuArt art, Transform root)
    {
        var panel = kit.Fill(root, "PrivacyPanel");
        kit.Scrim(panel.Transform, "Scrim", Palette.Scrim);
        var card = kit.Face(panel.Transform, "Card", Palette.Paper, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1240, 940), 52);
        var t = card.Transform;
        var top = new Vector2(0.5f, 0f);
        kit.Label(t, "Title", "Privacy Policy", top, new Vector2(0, 36), new Vector2(900, 100), 70, Palette.Ink);

        var window = kit.Rect(t, "StatementWindow", top, new Vector2(0, 160), new Vector2(TextWidth + 40, 740), pivot: top);
        var scroll = window.GameObject.AddComponent<ScrollArea>();
        scroll.Horizontal = false;
        scroll.Vertical = true;
        window.GameObject.AddComponent<UIClip>();
        var content = kit.Rect(window.Transform, "Statement", top, Vector2.Zero, new Vector2(TextWidth, 740), pivot: top);
        scroll.Content = content;
        var text = kit.Label(content.Transform, "Text", "", top, new Vector2(0, 20), new Vector2(TextWidth, 0), 30, Palette.Ink,
            TextAlignment.UpperLeft, translate: false);
        text.AutoSize = false;
        text.RectTransform.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 1f));
        // With the anchors on opposite corners this size is relative to the parent, so the label
        // follows the height that Open sets.
        text.RectTransform.SizeDelta = new Vector2(0, -20);

        var reader = panel.GameObject.AddComponent<PrivacyReader>(r =>
        {
            r.statementText = text;
            r.content = content;
            r.scroll = scroll;
        });
        kit.RoundIconButton(t, "CloseButton", art.Close, new Vector2(1f, 0f), new Vector2(26, -26), 104, reader.Close, out _);
        panel.GameObject.SetActive(false);
        return reader;
    }
}
