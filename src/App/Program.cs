/*
 * Turns the command line into a process exit code. Arguments and the files they name are checked
 * first, so a bad command line or a help request returns before a runtime exists. After that the
 * runtime is owned by a using block, which disposes it on each way out, whether the scene is
 * refused, a run ends or an exception is caught.
 */
using Engine;

namespace App;

/// <summary>
/// Starts the game: checks the command line and the touch script, boots the engine on its data folder, registers the
/// game's scenes, opens the log file once the start scene is known to exist, and runs the loop.
/// </summary>
internal static class Program
{
    private const int Failed = 1;
    private const int BadCommandLine = 2;

    private static int Main(string[] args)
    {
        // The second check runs only after parsing succeeded, because it reads the options. Both
        // come before the help test, so --help beside a missing input script still ends with code
        // 2.
        if (!AppOptions.TryParse(args, out var options, out var error) || !StartFiles.TryCheck(options, out var script, out error))
        {
            Console.Error.WriteLine(error);
            Console.Error.Write(AppOptions.Usage);
            return BadCommandLine;
        }
        if (options.Help)
        {
            Console.Out.Write(AppOptions.Usage);
            return 0;
        }

        var times = StartUpTimes.Begin();
        Runtime runtime;
        try
        {
            runtime = new Runtime(options.ToRuntimeOptions());
        }
        catch (DataFolderInUseException e)
        {
            Console.Error.WriteLine(e.Message);
            return Failed;
        }
        catch (Exception e)
        {
            Log.Exception(e, "The engine could not start");
            return Failed;
        }
        using (runtime)
        {
            try
            {
                if (!GameStart.TryStart(runtime, options, script, out var input)) return BadCommandLine;
                times.SceneBuilt();
                // Subscribes to the frame event, so it has to come before either run starts its
                // frames.
                times.LogAfterFirstFrame(runtime);
                runtime.OpenLogFile();
                if (options.Headless)
                {
                    runtime.Input.Source = input;
                    return HeadlessRun.Run(runtime, options);
                }
                DesktopRun.Run(runtime, options, input);
                return 0;
            }
            catch (Engine.Desktop.NoDisplayException e)
            {
                runtime.OpenLogFile();
                Log.Error(e.Message);
                return Failed;
            }
            catch (Exception e)
            {
                // TryStart can throw before the log file was opened, so it is opened here ahead of
                // the message.
                runtime.OpenLogFile();
                Log.Exception(e, "The game stopped");
                return Failed;
            }
        }
    }
}
