using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using SkiaSharp;

namespace DuoArcade.Engine.UI;

/// <summary>
/// The root of one screen interface: its rectangle covers the whole screen (canvas units, 1080 tall, y down)
/// and it draws every element of its subtree over the world, in hierarchy order, as one screen drawable sorted by
/// <see cref="SortingOrder"/>. Put it on an object without a rectangle above it (a root object keeps
/// <see cref="Core.Transform.Position"/> in canvas units for the whole subtree).
/// <para>Each frame the first enabled canvas's <c>Update</c> lets <see cref="Core.Runtime.UI"/> deliver the
/// frame's touches to the elements of every canvas, so pointer handlers run during the <c>Update</c> phase.</para>
/// </summary>
public sealed class UICanvas : Component, IDrawable
{
    private readonly UIRenderer _renderer = new();
    private RectTransform? _rect;
    private int _sortingOrder;

    /// <summary>Canvases with a higher order are drawn later, on top, and are touched first.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            if (GameObject.IsAlive) Runtime.UI.CanvasOrderChanged();
        }
    }

    /// <summary>Whether the elements of this canvas catch fingers and count for the hit test.</summary>
    public bool BlocksPointer { get; set; } = true;

    public RectTransform RectTransform
    {
        get
        {
            if (_rect is { IsAlive: true }) return _rect;
            _rect = GetComponent<RectTransform>();
            if (_rect == null)
            {
                _rect = GameObject.AddComponent<RectTransform>();
                _rect.StretchToParent();
            }
            return _rect;
        }
    }

    /// <summary>Size of the canvas in units (1080 × aspect by 1080 for a full-screen canvas).</summary>
    public Vector2 Size => RectTransform.Size;

    /// <summary>Registered for ordering among the canvases of the same engine.</summary>
    internal int RegistrationIndex { get; set; }

    public DrawSpace Space => DrawSpace.Screen;

    public int SortingLayer => 0;

    public float Depth => 0f;

    public bool IsVisible => IsActiveAndEnabled;

    public void Draw(SKCanvas canvas, in DrawContext context) => _renderer.Draw(this, canvas, context);

    protected internal override void Awake() => _ = RectTransform;

    protected internal override void OnEnable() => Runtime.UI.Register(this);

    protected internal override void OnDisable() => Runtime.UI.Unregister(this);

    protected internal override void Update() => Runtime.UI.ProcessFrame();

    protected internal override void OnDestroy() => _renderer.Dispose();
}
