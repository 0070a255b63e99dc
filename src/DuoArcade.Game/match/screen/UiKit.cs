using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Text;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Art;

namespace DuoArcade.Game.Match.Screen;

/// <summary>
/// Builds interface pieces in the house style: rectangles placed by anchor, labels with the display font,
/// images, card and pill faces, and buttons that click and spring. Reference space: 1080 tall, y down.
/// </summary>
public sealed class UiKit
{
    private readonly Runtime _runtime;

    public UiKit(Runtime runtime)
    {
        _runtime = runtime;
    }

    public Runtime Runtime => _runtime;

    /// <summary>A canvas over the whole screen.</summary>
    public UICanvas Canvas(string name, int order)
    {
        var go = _runtime.CreateObject(name);
        var rect = go.AddComponent<RectTransform>();
        rect.StretchToParent();
        var canvas = go.AddComponent<UICanvas>();
        canvas.SortingOrder = order;
        return canvas;
    }

    /// <summary>A rectangle anchored at one point of its parent (0..1, y down) with its pivot there too.</summary>
    public RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var go = _runtime.CreateObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public RectTransform Fill(Transform parent, string name)
    {
        var go = _runtime.CreateObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.StretchToParent();
        return rect;
    }

    /// <summary>A label whose text is an English key, translated when it appears.</summary>
    public UILabel Label(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Color color, TextAlignment alignment = TextAlignment.MiddleCenter, bool translate = true, bool wrap = true)
    {
        var rect = Rect(parent, name, anchor, position, size);
        var label = rect.GameObject.AddComponent<UILabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.Wrap = wrap;
        label.AutoSize = true;
        label.RaycastTarget = false;
        if (translate) rect.GameObject.AddComponent<LocalizedTextSetter>();
        return label;
    }

    public UIImage Image(Transform parent, string name, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size, Color? tint = null, Vector2? pivot = null)
    {
        var rect = Rect(parent, name, anchor, position, size, pivot);
        var image = rect.GameObject.AddComponent<UIImage>();
        image.Sprite = sprite;
        image.Color = tint ?? Color.White;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A flat rounded face (card, pill or disc) with a soft shadow.</summary>
    public UIShape Face(Transform parent, string name, Color color, Vector2 anchor, Vector2 position, Vector2 size, float radius, bool shadow = true)
    {
        var rect = Rect(parent, name, anchor, position, size);
        var face = rect.GameObject.AddComponent<UIShape>();
        face.Color = color;
        face.CornerRadius = radius;
        face.ShadowColor = shadow ? Palette.Shadow : Color.Clear;
        face.ShadowOffset = new Vector2(0, 8);
        face.ShadowBlur = 14;
        face.RaycastTarget = false;
        return face;
    }

    /// <summary>A full-screen dimming layer that catches touches.</summary>
    public UIShape Scrim(Transform parent, string name, Color color)
    {
        var rect = Fill(parent, name);
        var scrim = rect.GameObject.AddComponent<UIShape>();
        scrim.Color = color;
        scrim.CornerRadius = 0;
        scrim.ShadowColor = Color.Clear;
        scrim.RaycastTarget = true;
        return scrim;
    }

    /// <summary>A pill button with a caption (an English key) and an optional icon before it.</summary>
    public UIButton Button(Transform parent, string name, string caption, Sprite? icon, Color color, Vector2 anchor, Vector2 position, Vector2 size, Action onClick)
    {
        var face = Face(parent, name, color, anchor, position, size, size.Y * 0.5f);
        face.RaycastTarget = true;
        var button = face.GameObject.AddComponent<UIButton>();
        button.OnClick.AddListener(onClick);
        var centre = new Vector2(0.5f, 0.5f);
        float iconSize = size.Y * 0.5f;
        if (icon != null && caption.Length == 0)
        {
            Image(face.Transform, "Icon", icon, centre, Vector2.Zero, new Vector2(iconSize));
            return button;
        }
        // With an icon the caption is centred in the room right of it; captions shrink rather than break.
        float pad = size.Y * 0.28f;
        float textLeft = icon != null ? pad + iconSize + pad * 0.5f : pad;
        if (icon != null)
            Image(face.Transform, "Icon", icon, new Vector2(0f, 0.5f), new Vector2(pad, 0), new Vector2(iconSize), pivot: new Vector2(0f, 0.5f));
        var captionLabel = Label(face.Transform, "Caption", caption, new Vector2(0f, 0.5f), new Vector2(textLeft, 0),
            new Vector2(size.X - textLeft - pad, size.Y * 0.8f), size.Y * 0.36f, Color.White, wrap: false);
        captionLabel.RectTransform.Pivot = new Vector2(0f, 0.5f);
        return button;
    }

    /// <summary>A round white button holding one icon.</summary>
    public UIButton RoundIconButton(Transform parent, string name, Sprite icon, Vector2 anchor, Vector2 position, float diameter, Action onClick, out UIImage iconImage)
    {
        var face = Face(parent, name, Palette.Paper, anchor, position, new Vector2(diameter), diameter * 0.5f);
        face.RaycastTarget = true;
        var button = face.GameObject.AddComponent<UIButton>();
        button.OnClick.AddListener(onClick);
        iconImage = Image(face.Transform, "Icon", icon, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(diameter * 0.58f));
        return button;
    }
}
