using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Input;

namespace DuoArcade.Game.Match.Kit;

/// <summary>
/// The touches of one player's half of the screen, so that a controller never reads the other player's finger.
/// The half is decided by the screen x (the engine's <see cref="ScreenHalves"/> rule, the same the desktop host
/// confines its virtual fingers with). Enumerating allocates nothing.
/// </summary>
public static class PlayerTouches
{
    /// <summary>Every touch of this frame in the player's half, in the engine's order.</summary>
    public static Enumerator In(Runtime runtime, bool isPlayerOne) => new(runtime, isPlayerOne, null);

    /// <summary>The touches of the player's half in one phase (several may begin in one frame).</summary>
    public static Enumerator In(Runtime runtime, bool isPlayerOne, TouchPhase phase) => new(runtime, isPlayerOne, phase);

    public static bool IsMine(Runtime runtime, Touch touch, bool isPlayerOne) =>
        ScreenHalves.IsInHalf(isPlayerOne, touch.Position.X, runtime.Screen.Width);

    /// <summary>The first touch of the player's half that moved this frame.</summary>
    public static bool TryGetMoved(Runtime runtime, bool isPlayerOne, out Touch touch) =>
        TryGetFirst(runtime, isPlayerOne, TouchPhase.Moved, out touch);

    /// <summary>The first touch that began this frame in the player's half and not on a screen control.</summary>
    public static bool TryGetBegan(Runtime runtime, bool isPlayerOne, out Touch touch)
    {
        foreach (var t in In(runtime, isPlayerOne, TouchPhase.Began))
        {
            if (IsOverInterface(runtime, t)) continue;
            touch = t;
            return true;
        }
        touch = default;
        return false;
    }

    /// <summary>Whether this touch lies on a screen control (a button, a panel that catches fingers).</summary>
    public static bool IsOverInterface(Runtime runtime, Touch touch) => runtime.UI.IsPointerOverUI(touch.Position);

    /// <summary>The touch's point in the world (its screen point at depth 10 through the main camera; x and y).</summary>
    public static Vector2 WorldPoint(Runtime runtime, Touch touch)
    {
        var camera = runtime.MainCamera;
        if (camera == null) return touch.Position;
        var world = camera.ScreenToWorldPoint(new Vector3(touch.Position, 10f));
        return new Vector2(world.X, world.Y);
    }

    private static bool TryGetFirst(Runtime runtime, bool isPlayerOne, TouchPhase phase, out Touch touch)
    {
        foreach (var t in In(runtime, isPlayerOne, phase))
        {
            touch = t;
            return true;
        }
        touch = default;
        return false;
    }

    /// <summary>Walks this frame's touches, keeping those of one half (and phase).</summary>
    public struct Enumerator
    {
        private readonly IReadOnlyList<Touch> _touches;
        private readonly float _width;
        private readonly bool _isPlayerOne;
        private readonly TouchPhase? _phase;
        private int _index;

        internal Enumerator(Runtime runtime, bool isPlayerOne, TouchPhase? phase)
        {
            _touches = runtime.Input.Touches;
            _width = runtime.Screen.Width;
            _isPlayerOne = isPlayerOne;
            _phase = phase;
            _index = -1;
        }

        public readonly Touch Current => _touches[_index];

        public bool MoveNext()
        {
            while (++_index < _touches.Count)
            {
                var t = _touches[_index];
                if (_phase is TouchPhase p && t.Phase != p) continue;
                if (ScreenHalves.IsInHalf(_isPlayerOne, t.Position.X, _width)) return true;
            }
            return false;
        }

        public readonly Enumerator GetEnumerator() => this;
    }
}
