using Engine;

namespace App;

/// <summary>Starts the game: parses the command line, boots the engine, registers the game's scenes and runs the loop.</summary>
internal static class Program
{
    private const int Failed = 1;
    private const int BadCommandLine = 2;

    private static int Main(string[] args)
    {
        if (!AppOptions.TryParse(args, out var options, out var error))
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

        Runtime runtime;
        try
        {
            runtime = new Runtime(options.ToRuntimeOptions());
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
                if (!GameStart.TryStart(runtime, options, out var input)) return BadCommandLine;
                if (options.Headless)
                {
                    runtime.Input.Source = input;
                    return HeadlessRun.Run(runtime, options);
                }
                DesktopRun.Run(runtime, options, input);
                return 0;
            }
            catch (FormatException e)
            {
                Log.Error(e.Message);
                return BadCommandLine;
            }
            catch (Exception e)
            {
                Log.Exception(e, "The game stopped");
                return Failed;
            }
        }
    }
}
