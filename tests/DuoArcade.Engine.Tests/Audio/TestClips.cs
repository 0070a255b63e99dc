/*
 * Builds constant-valued clips for the mixer tests, so that the expected output can be written
 * down as one number per channel.
 */
using DuoArcade.Engine.Audio;

namespace DuoArcade.Engine.Tests.Audio;

/// <summary>Clips whose samples are easy to predict in a mix.</summary>
internal static class TestClips
{
    public static AudioClip Mono(string name, float seconds, float value = 0.25f, int sampleRate = AudioMixer.SampleRate) =>
        new(name, Enumerable.Repeat(value, (int)(seconds * sampleRate)).ToArray(), 1, sampleRate);

    public static AudioClip Stereo(string name, float seconds, float left, float right)
    {
        // The cast drops a partial frame; samples are then interleaved, left at even indices and
        // right at odd ones.
        int frames = (int)(seconds * AudioMixer.SampleRate);
        var samples = new float[frames * 2];
        for (int i = 0; i < frames; i++)
        {
            samples[2 * i] = left;
            samples[2 * i + 1] = right;
        }
        return new AudioClip(name, samples, 2);
    }
}
