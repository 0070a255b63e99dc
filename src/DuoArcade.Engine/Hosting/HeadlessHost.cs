using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Input;

namespace DuoArcade.Engine.Hosting;

/// <summary>
/// Runs the engine with no window at a fixed 1/60 s frame, as fast as the CPU allows. Tests and the
/// simulator inject touches and keys, step frames, and read the log, the sounds started and the scenes loaded.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    public HeadlessHost(RuntimeOptions? options = null) => Runtime = new Runtime(options);

    public Runtime Runtime { get; }

    public InputState Input => Runtime.Input;

    /// <summary>Asks for <paramref name="scene"/> and steps one frame so that it is built.</summary>
    public void LoadScene(string scene)
    {
        Runtime.Scenes.LoadScene(scene);
        Step();
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Tick(FrameSeconds);
    }

    /// <summary>Steps as many frames as cover <paramref name="seconds"/> of real time.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f));

    /// <summary>Steps until <paramref name="condition"/> holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 60 * 60)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Puts a finger down at a screen pixel (origin bottom-left).</summary>
    public void TouchDown(int id, float x, float y) => Input.InjectTouchDown(id, new Vector2(x, y));

    public void TouchMove(int id, float x, float y) => Input.InjectTouchMove(id, new Vector2(x, y));

    public void TouchUp(int id, float x, float y) => Input.InjectTouchUp(id, new Vector2(x, y));

    /// <summary>A tap: down, one frame, up, one frame.</summary>
    public void Tap(float x, float y, int id = 0)
    {
        TouchDown(id, x, y);
        Step();
        TouchUp(id, x, y);
        Step();
    }

    public IReadOnlyCollection<string> LogLines => Runtime.Log.Lines;

    public IReadOnlyList<string> SoundsStarted => Runtime.Audio.StartedClips;

    public IReadOnlyList<string> ScenesLoaded => Runtime.Scenes.LoadHistory;

    public void Dispose() => Runtime.Dispose();
}
