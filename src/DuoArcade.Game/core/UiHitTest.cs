using System.Numerics;
using DuoArcade.Engine.Core;

namespace DuoArcade.Game.Core;

/// <summary>Whether an on-screen control lies under a screen point (pixels, origin bottom-left).</summary>
internal static class UiHitTest
{
    public static Func<Vector2, bool> For(Runtime runtime) => _ => false;
}
