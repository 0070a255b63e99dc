namespace DuoArcade.Desktop.Audio;

/// <summary>Fills interleaved stereo float samples at 48 kHz; called on the audio device's thread.</summary>
internal delegate void SampleSource(Span<float> interleavedStereo);
