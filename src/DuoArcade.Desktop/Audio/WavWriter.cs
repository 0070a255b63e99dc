using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace DuoArcade.Desktop.Audio;

/// <summary>
/// Streams interleaved stereo float samples at 48 kHz into a WAV file of 32-bit float samples, the mixer's own
/// format, so what is measured in the file is exactly what the device was given. The sizes in the header are
/// brought up to date by <see cref="Flush"/> and on <see cref="Dispose"/>, so a run that is killed leaves a file
/// that plays up to its last flush.
/// </summary>
internal sealed class WavWriter : IDisposable
{
    private const int HeaderBytes = 58;
    private const int BytesPerFrame = AudioOutput.Channels * sizeof(float);

    /// <summary>The sizes in a WAV header are 32 bits wide: a file stops growing before they overflow (about three hours).</summary>
    private const long MaxDataBytes = uint.MaxValue - HeaderBytes;

    private readonly FileStream _file;
    private long _dataBytes;

    private WavWriter(FileStream file) => _file = file;

    public string Path => _file.Name;

    /// <summary>Sample frames written so far.</summary>
    public long Frames => _dataBytes / BytesPerFrame;

    /// <summary>True once the file has reached the largest size a WAV header can describe; later samples are dropped.</summary>
    public bool Full { get; private set; }

    /// <summary>Creates (or replaces) the file and its folder. Throws <see cref="IOException"/> and the like when it cannot.</summary>
    public static WavWriter Create(string path)
    {
        string? folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16);
        var writer = new WavWriter(file);
        writer.WriteHeader();
        return writer;
    }

    /// <summary>Appends whole frames of interleaved stereo; a trailing half frame is ignored.</summary>
    public void Write(ReadOnlySpan<float> interleavedStereo)
    {
        long bytes = interleavedStereo.Length / AudioOutput.Channels * (long)BytesPerFrame;
        if (_dataBytes + bytes > MaxDataBytes)
        {
            Full = true;
            bytes = (MaxDataBytes - _dataBytes) / BytesPerFrame * BytesPerFrame;
        }
        var samples = interleavedStereo[..(int)(bytes / sizeof(float))];
        if (BitConverter.IsLittleEndian) _file.Write(MemoryMarshal.AsBytes(samples));
        else WriteSwapped(samples);
        _dataBytes += bytes;
    }

    private void WriteSwapped(ReadOnlySpan<float> samples)
    {
        Span<byte> four = stackalloc byte[4];
        foreach (float s in samples)
        {
            BinaryPrimitives.WriteSingleLittleEndian(four, s);
            _file.Write(four);
        }
    }

    /// <summary>IEEE float WAV: a format chunk with its (empty) extension, a fact chunk with the frame count, then the data.</summary>
    private void WriteHeader()
    {
        Span<byte> h = stackalloc byte[HeaderBytes];
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteUInt32LittleEndian(h[4..], (uint)(HeaderBytes - 8 + _dataBytes));
        "WAVEfmt "u8.CopyTo(h[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[16..], 18);
        BinaryPrimitives.WriteUInt16LittleEndian(h[20..], 3);
        BinaryPrimitives.WriteUInt16LittleEndian(h[22..], AudioOutput.Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(h[24..], AudioOutput.SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(h[28..], AudioOutput.SampleRate * BytesPerFrame);
        BinaryPrimitives.WriteUInt16LittleEndian(h[32..], BytesPerFrame);
        BinaryPrimitives.WriteUInt16LittleEndian(h[34..], 32);
        BinaryPrimitives.WriteUInt16LittleEndian(h[36..], 0);
        "fact"u8.CopyTo(h[38..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[42..], 4);
        BinaryPrimitives.WriteUInt32LittleEndian(h[46..], (uint)Frames);
        "data"u8.CopyTo(h[50..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[54..], (uint)_dataBytes);
        _file.Write(h);
    }

    /// <summary>Writes the current sizes into the header and pushes everything to the disk.</summary>
    public void Flush()
    {
        long end = _file.Position;
        _file.Seek(0, SeekOrigin.Begin);
        WriteHeader();
        _file.Seek(end, SeekOrigin.Begin);
        _file.Flush();
    }

    public void Dispose()
    {
        try { Flush(); }
        finally { _file.Dispose(); }
    }
}
