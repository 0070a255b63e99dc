namespace DuoArcade.Game.Core.Sounds;

/// <summary>An effect send of the track: how much of each event it takes, the effect for each side, and how loud its return is.</summary>
internal sealed record EffectSend(Func<MusicEvent, double> Level, BlockEffect Left, BlockEffect Right, float Return);
