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
                Log.Info($"Sandbox starting: data folder {runtime.Data.Root}, seed {runtime.Random.Seed}.");
                Game.GameSetup.Register(runtime);
                if (!StartScene.TryLoad(runtime, options.Scene)) return BadCommandLine;
                return HeadlessRun.Run(runtime, options);
            }
            catch (Exception e)
            {
                Log.Exception(e, "The game stopped");
                return Failed;
            }
        }
    }
}
