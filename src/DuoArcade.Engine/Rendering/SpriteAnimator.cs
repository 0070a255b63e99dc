using DuoArcade.Engine.Core;

namespace DuoArcade.Engine.Rendering;

/// <summary>
/// Flips a <see cref="SpriteRenderer"/> through a sequence of sprites at <see cref="FramesPerSecond"/> on game
/// time. Looping sequences repeat; otherwise the last frame stays and <see cref="Ended"/> is raised once.
/// Uses the renderer on its own object unless <see cref="Target"/> is set.
/// </summary>
public sealed class SpriteAnimator : Component
{
    private float _time;

    public Sprite[] Frames { get; set; } = Array.Empty<Sprite>();

    public float FramesPerSecond { get; set; } = 12f;

    public bool Loop { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    public SpriteRenderer? Target { get; set; }

    /// <summary>Raised when a non-looping sequence shows its last frame to the end.</summary>
    public event Action? Ended;

    public bool IsPlaying { get; private set; }

    public int CurrentFrame { get; private set; }

    protected internal override void Awake()
    {
        Target ??= GetComponent<SpriteRenderer>();
        if (PlayOnAwake) Play();
    }

    /// <summary>Starts from the first frame.</summary>
    public void Play()
    {
        _time = 0f;
        IsPlaying = true;
        Show(0);
    }

    /// <summary>Plays the sequence once, then calls <paramref name="onEnd"/>.</summary>
    public void PlayOnce(Action? onEnd = null)
    {
        Loop = false;
        if (onEnd != null)
        {
            void Once()
            {
                Ended -= Once;
                onEnd();
            }
            Ended += Once;
        }
        Play();
    }

    /// <summary>Stops on the frame shown now.</summary>
    public void Stop() => IsPlaying = false;

    protected internal override void Update()
    {
        if (!IsPlaying || Frames.Length == 0 || !(FramesPerSecond > 0)) return;
        _time += Time.DeltaTime;
        int frame = (int)MathF.Floor(_time * FramesPerSecond);
        if (Loop)
        {
            Show(frame % Frames.Length);
            return;
        }
        if (frame < Frames.Length)
        {
            Show(frame);
            return;
        }
        Show(Frames.Length - 1);
        IsPlaying = false;
        Ended?.Invoke();
    }

    private void Show(int frame)
    {
        CurrentFrame = frame;
        if (Target != null && frame >= 0 && frame < Frames.Length) Target.Sprite = Frames[frame];
    }
}
