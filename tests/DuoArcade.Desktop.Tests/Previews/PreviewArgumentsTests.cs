/*
 * Checks how the command line for recording and serving previews is parsed. Each test feeds one
 * line through Parse and reads either Error or the options object of the command, Record or Serve.
 * Parsing reports bad input through Error and does not throw.
 */
using DuoArcade.Desktop.Cli;
using DuoArcade.Desktop.Previews;

namespace DuoArcade.Desktop.Tests.Previews;

public class PreviewArgumentsTests
{
    /// <summary>
    /// Splits on spaces only and knows no quotes, so an argument in these tests cannot contain a
    /// space.
    /// </summary>
    private static ParsedCommand Parse(string line) => CommandLine.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    [Fact]
    public void RecordPreviewsDefaultsToEveryGameForEightSecondsIntoTheShippedFolder()
    {
        var c = Parse("record-previews");
        Assert.Null(c.Error);
        Assert.Equal(CommandKind.RecordPreviews, c.Kind);
        Assert.Null(c.Record!.Scene);
        Assert.Equal(8f, c.Record.Seconds);
        Assert.Equal("assets/previews", c.Record.Out);
        Assert.Null(c.Record.Quality);
        // No quality means lossless encoding, so the null has to survive parsing and reach the
        // encoder arguments.
        Assert.Contains("-lossless", PreviewRecorder.EncoderArguments(c.Record.Quality, 50));
    }

    [Fact]
    public void RecordPreviewsReadsItsOptionsInBothSpellings()
    {
        var c = Parse("record-previews --scene TennisGame --seconds=4.5 --out /tmp/clips --seed 3 --quality 80");
        Assert.Null(c.Error);
        // The cast makes the last element nullable like Quality, so both tuples have the same type
        // and compare by value.
        Assert.Equal(("TennisGame", 4.5f, "/tmp/clips", 3, (int?)80), (c.Record!.Scene, c.Record.Seconds, c.Record.Out, c.Record.Seed, c.Record.Quality));
    }

    [Theory]
    [InlineData("record-previews --seconds 0")]
    [InlineData("record-previews --seconds ten")]
    [InlineData("record-previews --fps 30")]
    [InlineData("record-previews --scene")]
    [InlineData("record-previews --quality 0")]
    [InlineData("record-previews --quality 101")]
    [InlineData("serve-previews --port 70000")]
    [InlineData("serve-previews --scene TennisGame")]
    public void BadPreviewOptionsAreErrors(string line)
    {
        // Each line breaks one rule: a value out of range (0 seconds, quality 0 or 101, port
        // 70000), not a number, missing, or an option the command does not take.
        Assert.NotNull(Parse(line).Error);
    }

    [Fact]
    public void ServePreviewsTakesAFolderAndAPort()
    {
        var c = Parse("serve-previews --dir clips --port 8123");
        Assert.Null(c.Error);
        Assert.Equal(CommandKind.ServePreviews, c.Kind);
        Assert.Equal(("clips", 8123), (c.Serve!.Dir, c.Serve.Port));
    }
}
