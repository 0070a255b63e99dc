namespace DuoArcade.Engine.Audio;

/// <summary>
/// The playback state of one clip: where it is, whether it runs, and how loud. The mixer reads and changes it
/// only while holding its lock, so the frame thread and the audio thread never see half an update.
/// </summary>
internal sealed class AudioVoice
{
    public AudioClip? Clip;
    public double Position;
    public bool Playing;
    public bool Loop;
    public bool Mute;
    public float Volume = 1f;
    public float Pitch = 1f;

    /// <summary>For a one-shot: the source's own voice, whose mute, volume and pitch it follows.</summary>
    public AudioVoice? Parent;

    public bool IsOneShot => Parent != null;

    public bool EffectiveMute => Parent?.Mute ?? Mute;

    public float EffectiveVolume => Parent == null ? Volume : Volume * Parent.Volume;

    public void Start(AudioClip clip)
    {
        Clip = clip;
        Position = 0;
        Playing = clip.FrameCount > 0;
    }

    public void Stop()
    {
        Playing = false;
        Position = 0;
    }

    /// <summary>Clip frames consumed per output frame of the mixer.</summary>
    private double Step(AudioClip clip) => (Parent?.Pitch ?? Pitch) * (double)clip.SampleRate / AudioMixer.SampleRate;

    /// <summary>Moves on by <paramref name="outputFrames"/> mixer frames without producing sound; a clip still being made holds at its start.</summary>
    public void Advance(double outputFrames)
    {
        var clip = Clip;
        if (!Playing || clip == null || !clip.IsReady) return;
        Position += outputFrames * Step(clip);
        WrapOrEnd(clip.FrameCount);
    }

    /// <summary>Adds this voice into interleaved stereo output at <paramref name="gain"/>, advancing it.</summary>
    public void MixInto(Span<float> stereo, float gain)
    {
        var clip = Clip;
        if (!Playing || clip == null || !clip.IsReady) return;
        if (clip.IsSilent)
        {
            Advance(stereo.Length / 2);
            return;
        }
        var samples = clip.Samples;
        var pcm = clip.Pcm16;
        int frames = clip.FrameCount;
        int channels = clip.Channels;
        double step = Step(clip);
        for (int o = 0; o + 1 < stereo.Length; o += 2)
        {
            if (!WrapOrEnd(frames)) return;
            int i = (int)Position;
            float frac = (float)(Position - i);
            int next = i + 1 < frames ? i + 1 : Loop ? 0 : i;
            if (channels == 1)
            {
                float s = Lerp(At(samples, pcm, i), At(samples, pcm, next), frac) * gain;
                stereo[o] += s;
                stereo[o + 1] += s;
            }
            else
            {
                stereo[o] += Lerp(At(samples, pcm, 2 * i), At(samples, pcm, 2 * next), frac) * gain;
                stereo[o + 1] += Lerp(At(samples, pcm, 2 * i + 1), At(samples, pcm, 2 * next + 1), frac) * gain;
            }
            Position += step;
        }
        WrapOrEnd(frames);
    }

    /// <summary>Brings a position past the end back into the clip (loop) or ends playback; false when ended.</summary>
    private bool WrapOrEnd(int frames)
    {
        if (Position < frames) return true;
        if (Loop && frames > 0)
        {
            Position %= frames;
            return true;
        }
        Stop();
        return false;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float At(float[] samples, short[]? pcm, int index) => pcm != null ? pcm[index] * AudioClip.Pcm16Scale : samples[index];
}
