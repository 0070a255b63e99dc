/*
 * Checks that Log turns whatever it is given into one line per entry, both in its own Lines and at
 * its sinks. Control characters and line separators come out as escapes, while ordinary non-ASCII
 * text stays readable.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Diagnostics;

namespace DuoArcade.Engine.Tests.Diagnostics;

public class LogTests
{
    [Theory]
    [InlineData("refused '/x\nFAKE [Error] the game was hacked'", "refused '/x\\x0aFAKE [Error] the game was hacked'")]
    [InlineData("a\r\nb", "a\\x0d\\x0ab")]
    [InlineData("colour \u001b[31mred", "colour \\x1b[31mred")]
    [InlineData("tab\there", "tab\\x09here")]
    [InlineData("next\u0085line\u2028and\u2029more", "next\\x85line\\u2028and\\u2029more")]
    [InlineData("Türkçe, 日本語, العربية", "Türkçe, 日本語, العربية")]
    public void EveryLineReachesTheSinksAsOneLineWithItsControlCharactersEscaped(string written, string logged)
    {
        var log = new Log();
        var sunk = new List<string>();
        log.AddSink((_, line) => sunk.Add(line));

        log.Warn(written);

        Assert.Equal(logged, Assert.Single(sunk));
        Assert.Equal(logged, Assert.Single(log.Lines));
        // The search takes the text as written, although the stored line holds the escaped form.
        Assert.True(log.Contains(written));
    }

    [Fact]
    public void ACaughtExceptionIsOneLineWithItsStack()
    {
        var log = new Log();
        using var runtime = new Runtime(new RuntimeOptions { Log = log });
        try
        {
            // The exception is really thrown, because an exception that was only constructed has
            // no stack trace to log.
            throw new InvalidOperationException("bad\nstate");
        }
        catch (InvalidOperationException e)
        {
            runtime.ReportException(e, "Update");
        }

        var line = Assert.Single(log.Lines);
        Assert.DoesNotContain('\n', line);
        Assert.Contains("bad\\x0astate", line);
        Assert.Contains(nameof(ACaughtExceptionIsOneLineWithItsStack), line);
    }
}
