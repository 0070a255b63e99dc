using DuoArcade.Engine.Audio;
using DuoArcade.Engine.Core;

namespace DuoArcade.Desktop.Scenes;

/// <summary>Plays a short soft tone when the scene starts, so a run of the host's test scene also exercises the sound path.</summary>
internal sealed class StartBeep : Component
{
    private const float Seconds = 0.25f, Frequency = 660f, Volume = 0.2f;

    protected override void Start()
    {
        var source = GameObject.AddComponent<AudioSource>();
        source.Clip = Tone();
        source.Volume = Volume;
        source.Play();
    }

    private static AudioClip Tone()
    {
        int frames = (int)(Seconds * AudioMixer.SampleRate);
        var samples = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)AudioMixer.SampleRate;
            float envelope = MathF.Min(1f, MathF.Min(t / 0.01f, (Seconds - t) / 0.05f));
            samples[i] = MathF.Sin(2f * MathF.PI * Frequency * t) * envelope;
        }
        return new AudioClip("StartBeep", samples);
    }
}
