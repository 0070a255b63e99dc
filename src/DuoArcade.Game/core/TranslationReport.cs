namespace DuoArcade.Game.Core;

/// <summary>What reading one translation file found: the entries kept and the faults met on the way.</summary>
/// <param name="Entries">Keys added.</param>
/// <param name="SkippedRecords">Records that are neither blank, a comment, nor "key;translation".</param>
/// <param name="ControlCharacters">Control characters (other than tab) removed from the entries.</param>
/// <param name="InvalidCharacters">Bytes that were not valid UTF-8 (read as U+FFFD).</param>
public readonly record struct TranslationReport(int Entries, int SkippedRecords, int ControlCharacters, int InvalidCharacters)
{
    public bool HasFaults => SkippedRecords > 0 || ControlCharacters > 0 || InvalidCharacters > 0;

    /// <summary>"12 records that are not key;translation, 3 control characters" (only the faults there are).</summary>
    public string Faults()
    {
        var faults = new List<string>();
        if (SkippedRecords > 0) faults.Add($"{SkippedRecords} record(s) that are not \"key;translation\"");
        if (ControlCharacters > 0) faults.Add($"{ControlCharacters} control character(s), removed");
        if (InvalidCharacters > 0) faults.Add($"{InvalidCharacters} byte sequence(s) that are not UTF-8");
        return string.Join(", ", faults);
    }
}
