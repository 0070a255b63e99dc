/*
 * Checks text tweens, which uncover the new text from the left while the rest shows either the old
 * text or scramble characters. Make builds a seeded TweenWorld with a Caption holding the old
 * text, and the tests step it to a chosen frame and compare the whole string. The number of
 * uncovered characters is the length times the elapsed share of the duration, rounded down.
 */
using DuoArcade.Engine.Tweens;

namespace DuoArcade.Engine.Tests.Tweens;

public class TextTweenTests
{
    /// <summary>
    /// Hands the world to the caller, who has to dispose it; the tests do so with a using on the
    /// discard-like name.
    /// </summary>
    private static (TweenWorld w, Caption caption) Make(string text, int seed = 1)
    {
        var w = new TweenWorld(seed);
        var caption = w.Object.AddComponent<Caption>(c => c.Text = text);
        return (w, caption);
    }

    [Theory]
    [InlineData("Loading", "Loading...", 60, "Loading")]
    [InlineData("Loading", "Loading...", 150, "Loading.")]
    [InlineData("Loading", "Loading...", 170, "Loading..")]
    [InlineData("Loading", "Loading...", 180, "Loading...")]
    [InlineData("abcd", "wxyz", 90, "wxcd")]
    [InlineData("Hello world", "Hi", 100, "Hello world")]
    [InlineData("Hello world", "Hi", 180, "Hi")]
    [InlineData("", "<b>Hi</b>", 100, "<b>H")]
    [InlineData("", "<b>Hi</b>", 180, "<b>Hi</b>")]
    public void TheNewTextAppearsLeftToRightOverTheOld(string from, string to, int frames, string expected)
    {
        var (w, caption) = Make(from);
        using var _ = w;
        // At 180 frames per reveal, "Loading..." after 150 shows 10 * 150 / 180 = 8 new
        // characters, already past the 7 old ones. "abcd" to "wxyz" after 90 shows 2 new and the
        // old tail "cd". Tags are not counted: "<b>Hi</b>" has 2 visible characters, so frame 100
        // uncovers one and gives "<b>H".
        caption.TweenText(to, 3f);
        w.Step(frames);
        Assert.Equal(expected, caption.Text);
    }

    [Fact]
    public void ARevealRestartsEveryLoop()
    {
        var (w, caption) = Make("Loading");
        using var _ = w;
        caption.TweenText("Loading...", 3f).SetLoops(-1);
        // 60 frames into the second pass 3 characters are uncovered over the old text again, so
        // the dots of the first pass must be gone.
        w.Step(180 + 60);
        Assert.Equal("Loading", caption.Text);
        w.Step(110);
        Assert.Equal("Loading..", caption.Text);
    }

    [Theory]
    [InlineData(ScrambleMode.All, "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789")]
    [InlineData(ScrambleMode.Numerals, "0123456789")]
    [InlineData(ScrambleMode.Uppercase, "ABCDEFGHIJKLMNOPQRSTUVWXYZ")]
    public void ScramblingFillsTheHiddenPartWithCharactersOfTheMode(ScrambleMode mode, string set)
    {
        var (w, caption) = Make("<<< 0.0 m/s");
        using var _ = w;
        const string target = "4.5 m/s >>>";
        var tween = caption.TweenText(target, 0.5f, richText: true, mode);
        w.Step(12);
        string shown = caption.Text;
        Assert.Equal(target.Length, shown.Length);
        // 11 * 12 / 30 = 4.4, so "4.5 " is readable and the other 7 places are scrambled,
        // including the one where the target has a space.
        int revealed = (int)(target.Length * 12 / 30f);
        Assert.Equal(target[..revealed], shown[..revealed]);
        Assert.All(shown[revealed..], c => Assert.Contains(c, set));
        w.Step(18);
        Assert.True(tween.IsComplete);
        Assert.Equal(target, caption.Text);
    }

    [Fact]
    public void ScramblingFollowsTheEngineSeed()
    {
        string Run(int seed)
        {
            var (w, caption) = Make("", seed);
            using var _ = w;
            caption.TweenText("abcdefghij", 1f, scramble: ScrambleMode.All);
            // 10 * 5 / 60 rounds down to 0, so the compared string consists of scramble characters
            // alone.
            w.Step(5);
            return caption.Text;
        }
        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }

    [Fact]
    public void ACustomScrambleUsesItsOwnCharacters()
    {
        var (w, caption) = Make("");
        using var _ = w;
        caption.TweenText("abcdef", 1f, scramble: ScrambleMode.Custom, scrambleChars: "#");
        w.Step(30);
        Assert.Equal("abc###", caption.Text);
    }
}
