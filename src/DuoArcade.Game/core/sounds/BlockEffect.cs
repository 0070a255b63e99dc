namespace DuoArcade.Game.Core.Sounds;

/// <summary>Processes one block of an effect's input into its wet output; the effect keeps its state between blocks.</summary>
internal delegate void BlockEffect(ReadOnlySpan<float> dry, Span<float> wet);
