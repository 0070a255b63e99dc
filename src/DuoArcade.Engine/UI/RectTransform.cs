using System.Numerics;
using DuoArcade.Engine.Core;
using SkiaSharp;

namespace DuoArcade.Engine.UI;

/// <summary>
/// The rectangle of an interface element, placed inside its parent's rectangle. Everything is in canvas units
/// (the screen is 1080 tall, 1080 × aspect wide) with the origin at the top-left and y pointing down, so an
/// anchor or pivot of (0, 0) is the top-left corner and (1, 1) the bottom-right one.
/// <para>
/// The anchors mark two points of the parent's rectangle (as fractions of its size); <see cref="SizeDelta"/> is
/// how much larger this rectangle is than the distance between them, and <see cref="AnchoredPosition"/> is where
/// the <see cref="Pivot"/> sits relative to the point between the anchors chosen by the pivot. Rotation about z
/// and scale come from the object's <see cref="Core.Transform"/> and act about the pivot; in this y-down space a
/// positive z angle turns clockwise on screen.
/// </para>
/// <para>
/// The object's <see cref="Core.Transform.LocalPosition"/> is kept equal to the pivot's offset from the parent's
/// pivot, so moving the transform (a tween, for instance) moves the anchored position by the same amount, and a
/// canvas on a root object makes <see cref="Core.Transform.Position"/> read canvas coordinates. The rectangle is
/// computed when first asked for after a change and cached; a rectangle whose parent has none is placed in the
/// whole screen.
/// </para>
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    private bool _dirty = true;
    private int _revision;
    private int _parentRevision = -1;
    private int _transformVersion = -1;
    private Vector2 _screenSize;
    private Vector2 _writtenLocal;
    private Transform? _parentTransform;
    private RectTransform? _parent;
    private bool _parentResolved;

    private Vector2 _size;
    private Matrix3x2 _localToCanvas = Matrix3x2.Identity;
    private Matrix3x2 _canvasToLocal = Matrix3x2.Identity;
    private bool _invertible = true;

    /// <summary>Top-left anchor: fractions (0..1) of the parent's size, y down.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    /// <summary>Bottom-right anchor: fractions (0..1) of the parent's size, y down.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    /// <summary>The point (fractions of this rectangle, y down) that the position places and that rotation and scale turn about.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>Offset of the pivot from its anchor reference point, in canvas units, y down.</summary>
    public Vector2 AnchoredPosition
    {
        get { AdoptTransformMoves(); return _anchoredPosition; }
        set { AdoptTransformMoves(); Set(ref _anchoredPosition, value); }
    }

    /// <summary>How much larger the rectangle is than the distance between its anchors (its size when both anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>Sets both anchors at once.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Stretches the rectangle over the whole parent, with no offset.</summary>
    public void StretchToParent()
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Makes the rectangle <paramref name="size"/> long along <paramref name="axis"/>, whatever its anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parentSize = ParentSize();
        var delta = _sizeDelta;
        if (axis == RectAxis.Horizontal) delta.X = size - (_anchorMax.X - _anchorMin.X) * parentSize.X;
        else delta.Y = size - (_anchorMax.Y - _anchorMin.Y) * parentSize.Y;
        SizeDelta = delta;
    }

    /// <summary>Size in canvas units (before the transform's scale).</summary>
    public Vector2 Size
    {
        get { EnsureLayout(); return _size; }
    }

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>The rectangle in its own space: the pivot is the origin, y down.</summary>
    public SKRect Rect
    {
        get
        {
            EnsureLayout();
            float left = -_pivot.X * _size.X, top = -_pivot.Y * _size.Y;
            return new SKRect(left, top, left + _size.X, top + _size.Y);
        }
    }

    /// <summary>Maps this rectangle's own space to canvas units (row vectors: canvas = local × matrix).</summary>
    public Matrix3x2 LocalToCanvas
    {
        get { EnsureLayout(); return _localToCanvas; }
    }

    /// <summary>Changes whenever the rectangle, its place or any ancestor's changes; lets users cache what they derive.</summary>
    public int Revision
    {
        get { EnsureLayout(); return _revision; }
    }

    /// <summary>Writes the four corners in canvas units (top-left, top-right, bottom-right, bottom-left) into <paramref name="corners"/>.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed", nameof(corners));
        var r = Rect;
        var m = _localToCanvas;
        corners[0] = Vector2.Transform(new Vector2(r.Left, r.Top), m);
        corners[1] = Vector2.Transform(new Vector2(r.Right, r.Top), m);
        corners[2] = Vector2.Transform(new Vector2(r.Right, r.Bottom), m);
        corners[3] = Vector2.Transform(new Vector2(r.Left, r.Bottom), m);
    }

    /// <summary>The four corners in canvas units (top-left, top-right, bottom-right, bottom-left).</summary>
    public Vector2[] GetWorldCorners()
    {
        var corners = new Vector2[4];
        GetWorldCorners(corners);
        return corners;
    }

    /// <summary>The smallest canvas-aligned rectangle holding the (possibly turned) rectangle.</summary>
    public SKRect CanvasBounds
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            float l = c[0].X, t = c[0].Y, r = l, b = t;
            for (int i = 1; i < 4; i++)
            {
                l = MathF.Min(l, c[i].X); r = MathF.Max(r, c[i].X);
                t = MathF.Min(t, c[i].Y); b = MathF.Max(b, c[i].Y);
            }
            return new SKRect(l, t, r, b);
        }
    }

    /// <summary>A canvas point in this rectangle's own space; false when the rectangle is squashed to nothing.</summary>
    public bool CanvasToLocal(Vector2 canvasPoint, out Vector2 local)
    {
        EnsureLayout();
        local = _invertible ? Vector2.Transform(canvasPoint, _canvasToLocal) : default;
        return _invertible;
    }

    /// <summary>A screen pixel (origin bottom-left, y up) in this rectangle's own space.</summary>
    public bool ScreenToLocal(Vector2 screenPixel, out Vector2 local) =>
        CanvasToLocal(CanvasSpace.ScreenToCanvas(Runtime.Screen, screenPixel), out local);

    /// <summary>Whether a canvas point lies on the rectangle (turned and scaled as drawn).</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint) =>
        CanvasToLocal(canvasPoint, out var p) && Rect.Contains(p.X, p.Y);

    /// <summary>Whether a screen pixel (origin bottom-left, y up) lies on the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPixel) =>
        ContainsCanvasPoint(CanvasSpace.ScreenToCanvas(Runtime.Screen, screenPixel));

    /// <summary>Makes a child object that carries a rectangle of its own.</summary>
    public RectTransform CreateChild(string name) => GameObject.CreateChild(name).AddComponent<RectTransform>();

    /// <summary>The rectangle of the parent object, when it has one.</summary>
    public RectTransform? ParentRect
    {
        get
        {
            if (!_parentResolved || _parentTransform != Transform.Parent || (_parent != null && !_parent.IsAlive))
            {
                _parentTransform = Transform.Parent;
                _parent = _parentTransform?.GameObject.GetComponent<RectTransform>();
                _parentResolved = true;
            }
            return _parent;
        }
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        _dirty = true;
    }

    private Vector2 ParentSize() => ParentRect?.Size ?? CanvasSpace.ScreenSize(Runtime.Screen);

    /// <summary>A move of the transform made by someone else becomes a move of the anchored position.</summary>
    private void AdoptTransformMoves()
    {
        var p = Transform.LocalPosition;
        var local = new Vector2(p.X, p.Y);
        if (local == _writtenLocal) return;
        _anchoredPosition += local - _writtenLocal;
        _writtenLocal = local;
        _dirty = true;
    }

    private void EnsureLayout()
    {
        var parent = ParentRect;
        AdoptTransformMoves();
        Vector2 parentSize, parentPivot;
        Matrix3x2 parentMatrix;
        if (parent != null)
        {
            parentSize = parent.Size;
            parentPivot = parent._pivot;
            parentMatrix = parent._localToCanvas;
            if (parent._revision != _parentRevision) _dirty = true;
        }
        else
        {
            parentSize = CanvasSpace.ScreenSize(Runtime.Screen);
            parentPivot = Vector2.Zero;
            parentMatrix = Matrix3x2.Identity;
            if (parentSize != _screenSize) _dirty = true;
        }
        if (!_dirty && Transform.Version == _transformVersion) return;

        var parentMin = -parentPivot * parentSize;
        var anchorMinPoint = parentMin + _anchorMin * parentSize;
        var anchorMaxPoint = parentMin + _anchorMax * parentSize;
        var span = anchorMaxPoint - anchorMinPoint;
        _size = span + _sizeDelta;
        var local = anchorMinPoint + span * _pivot + _anchoredPosition;
        WriteLocalPosition(local);

        _localToCanvas = LocalMatrix(local) * parentMatrix;
        _invertible = Matrix3x2.Invert(_localToCanvas, out _canvasToLocal) && _size.X >= 0 && _size.Y >= 0;
        _revision++;
        _parentRevision = parent?._revision ?? 0;
        _screenSize = parent == null ? parentSize : default;
        _transformVersion = Transform.Version;
        _dirty = false;
    }

    private void WriteLocalPosition(Vector2 local)
    {
        _writtenLocal = local;
        var p = Transform.LocalPosition;
        if (p.X != local.X || p.Y != local.Y) Transform.LocalPosition = new Vector3(local, p.Z);
    }

    private Matrix3x2 LocalMatrix(Vector2 position)
    {
        var rotation = Matrix4x4.CreateFromQuaternion(Transform.LocalRotation);
        var scale = Transform.LocalScale;
        return new Matrix3x2(
            rotation.M11 * scale.X, rotation.M12 * scale.X,
            rotation.M21 * scale.Y, rotation.M22 * scale.Y,
            position.X, position.Y);
    }
}
