using App;
using Engine;

try
{
    var options = AppOptions.Parse(args);
    using var runtime = new Runtime(new RuntimeOptions { Seed = options.Seed, DataFolder = options.DataFolder, Headless = options.Headless });
    runtime.Scenes.Register(LabScene.Definition);
    if (options.Scene != null)
    {
        var scene = runtime.Scenes.Find(options.Scene) ?? throw new ArgumentException($"No scene named '{options.Scene}'.");
        runtime.Scenes.LoadImmediately(scene.BuildIndex);
    }
    var input = options.InputPath != null ? new InputScriptPlayer(InputScript.Load(options.InputPath)) : null;
    if (options.Headless)
    {
        runtime.Input.Source = input;
        var frames = options.Frames ?? 60;
        for (var i = 0; i < frames; i++) runtime.RunFrame(1f / runtime.Time.TargetFrameRate);
        return 0;
    }
    DesktopRun.Run(runtime, options, input);
    return 0;
}
catch (Exception e) when (e is ArgumentException or FormatException or IOException)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}
