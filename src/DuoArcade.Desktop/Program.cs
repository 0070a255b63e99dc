/*
 * Turns the command line into one command, runs it and returns its result as the process exit
 * code. Main parses first and stops with 2 on a parse error; otherwise the matching runner gets
 * its own options and the console writers. An exception that escapes a runner is reported as one
 * line and becomes 1.
 */
using DuoArcade.Desktop.Benchmarks;
using DuoArcade.Desktop.Cli;
using DuoArcade.Desktop.Hosting;
using DuoArcade.Desktop.Previews;
using DuoArcade.Desktop.Scenes;
using DuoArcade.Desktop.Simulation;
using DuoArcade.Engine.Core;

namespace DuoArcade.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var command = CommandLine.Parse(args);
        if (command.Error != null)
        {
            Console.Error.WriteLine($"duoarcade: {command.Error}");
            Console.Error.WriteLine("Try duoarcade --help");
            return 2;
        }
        try
        {
            // A kind without an arm of its own, such as a plain start, falls through to the game
            // window.
            return command.Kind switch
            {
                CommandKind.Help => Help(),
                CommandKind.Sim => SimRunner.Run(command.Sim!, Console.Out, Console.Error),
                CommandKind.Bench => BenchRunner.Run(command.Bench!, Console.Out, Console.Error),
                CommandKind.Scenes => ListScenes(),
                CommandKind.RecordPreviews => PreviewRecorder.Run(command.Record!, Console.Out, Console.Error),
                CommandKind.ServePreviews => PreviewServing.Run(command.Serve!, Console.Out, Console.Error),
                _ => GameLauncher.Run(command.Window),
            };
        }
        catch (Exception e)
        {
            // Frames catch their own faults; this is the last word on a fault while starting or closing.
            Console.Error.WriteLine($"duoarcade: {e.GetType().Name}: {e.Message}");
            return 1;
        }
    }

    private static int ListScenes()
    {
        // Scene names live in a runtime's registry, so one is created just to be filled and read;
        // no scene is loaded.
        using var runtime = new Runtime();
        AppScenes.RegisterAll(runtime);
        foreach (var name in runtime.Scenes.RegisteredScenes) Console.WriteLine(name);
        return 0;
    }

    private static int Help()
    {
        Console.WriteLine(HelpText.Text);
        return 0;
    }
}
