/*
 * Holds the complete command-line help as one constant string, with nothing computed or looked up
 * when it is printed. The defaults it quotes are therefore plain text that repeats the option
 * records: 1280 by 720, 16:9 and 120 screenshot frames are set again in WindowOptions, and the
 * monkey, bot, 60 seconds and seed 1 of a simulated match in SimOptions. Changing a default or an
 * enum value there leaves this text as it was, so both have to be edited together.
 */
namespace DuoArcade.Desktop.Cli;

/// <summary>What <c>--help</c> prints.</summary>
internal static class HelpText
{
    /// <summary>
    /// The raw string drops from each line the indentation of its closing quotes, here eight
    /// spaces: the title starts at column zero and an option indented by ten keeps two. A text line
    /// indented by less than the closing quotes does not compile, and the line break just before
    /// them is not part of the string. RendererChoice.Auto, the value WindowOptions starts with,
    /// has no word under --renderer; its GPU-then-CPU behaviour is described as the default
    /// instead.
    /// </summary>
    public const string Text = """
        Duo Arcade: two-player games on one screen.

        Usage:
          duoarcade [options]                 open the game window
          duoarcade sim --scene NAME [...]    play a match headless, as fast as possible
          duoarcade bench [--scene NAME] [...] measure update and draw cost per frame
          duoarcade scenes                    list the scenes that can be started
          duoarcade record-previews [...]     record the game browser's preview clips (needs img2webp)
          duoarcade serve-previews [...]      serve a folder of preview clips on this machine

        Window options:
          --scene NAME           start in this scene (default: the main menu)
          --players 1|2          1 plays against the computer, 2 are two people
          --lang CODE            ENG TR ESP FR DE RU VIE KOR JA ARAB (this run only)
          --seed N               seed of the game's random numbers
          --fullscreen           start fullscreen (F11 or Alt+Enter toggles)
          --size WxH             window size in points (default 1280x720)
          --aspect W:H           aspect of the game view, letterboxed in the window (default 16:9)
          --renderer gpu|cpu     force GPU (OpenGL) or CPU drawing (default: GPU, CPU if it fails)
          --profile DIR          keep settings and the log in DIR
          --screenshot FILE.png  run some frames, save the last one as PNG and exit
          --frames N             frames to run before the screenshot (default 120) or before a
                                 --frame-stats run ends (default: until the window closes)
          --frame-stats FILE     write the frame times (update, draw, flush, present) to FILE on exit
          --audio-out FILE.wav   also write everything the audio device plays into FILE.wav

        sim options:
          --scene NAME           the scene to play (required)
          --p1 idle|monkey       player 1: no input, or random touches in the left half (default monkey)
          --p2 bot|idle|monkey   player 2: the computer, no input, or random touches (default bot)
          --seconds S            simulated seconds (default 60)
          --seed N               seed (default 1)
          --json                 print one JSON object with the results
          --audio-out FILE.wav   write the run's mixed sound into FILE.wav (48 kHz stereo, 32-bit float)
          --mute music|sound     run with the music or the sound effects switched off

        bench options:
          --scene NAME           the scene to measure (default EngineBench)
          --frames N             measured frames (default 600)
          --seed N               seed (default 1)
          --json                 print one JSON object with the results
          --play                 measure steady play: player 1 as in the preview clip, player 2 the computer

        record-previews options:
          --scene NAME           record this game scene only (default: every game scene)
          --seconds S            length of each clip (default 8)
          --out DIR              where the clips go (default assets/previews)
          --seed N               seed (default 1)
          --quality Q            encode lossy at quality Q (1-100; default: lossless)

        serve-previews options:
          --dir DIR              the folder of clips (default assets/previews)
          --port N               loopback port, 0 lets the system choose (default 0)
        """;
}
