namespace DuoArcade.Engine.Text;

/// <summary>Unicode's bidirectional character types, in the order the generated <see cref="BidiData"/> table uses.</summary>
internal enum BidiClass : byte
{
    L, R, AL, EN, ES, ET, AN, CS, NSM, BN, B, S, WS, ON,
    LRE, LRO, RLE, RLO, PDF, LRI, RLI, FSI, PDI,
}
