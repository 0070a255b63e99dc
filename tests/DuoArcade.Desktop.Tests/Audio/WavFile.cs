/*
 * Parses a RIFF file held wholly in memory by walking its chunks, and keeps the format fields and
 * the samples until the walk ends. Only then does it check them, so the data chunk may come before
 * the format chunk.
 */
using System.Buffers.Binary;

namespace DuoArcade.Desktop.Tests.Audio;

/// <summary>Reads the WAV files that the game writes: 32-bit float samples, any chunk order.</summary>
internal sealed record WavFile(int Channels, int SampleRate, float[] Samples)
{
    /// <summary>
    /// Samples holds all channels interleaved, so 96,000 values in stereo at 48 kHz make 1.0
    /// second.
    /// </summary>
    public double Seconds => Samples.Length / (double)Channels / SampleRate;

    public static WavFile Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 12 || !bytes.AsSpan(0, 4).SequenceEqual("RIFF"u8) || !bytes.AsSpan(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"{path} is not a WAV file");
        int channels = 0, rate = 0, format = 0, bits = 0;
        float[]? samples = null;
        for (int at = 12; at + 8 <= bytes.Length;)
        {
            var id = bytes.AsSpan(at, 4);
            int size = (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 4));
            // The body is cut at the end of the file, so a chunk that claims more than is there
            // yields only the bytes present.
            var body = bytes.AsSpan(at + 8, Math.Min(size, bytes.Length - at - 8));
            if (id.SequenceEqual("fmt "u8))
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                samples = new float[body.Length / 4];
                for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadSingleLittleEndian(body[(4 * i)..]);
            }
            // Chunks start on even offsets: a body of 5 bytes is followed by one padding byte, and
            // the step is 14.
            at += 8 + size + (size & 1);
        }
        // Format 3 is IEEE float. A file without a format chunk leaves the zeros in place and is
        // refused here too.
        if (format != 3 || bits != 32 || samples == null) throw new InvalidDataException($"{path} holds no 32-bit float samples");
        return new WavFile(channels, rate, samples);
    }
}
