using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Testing;

namespace Bench.Core;

/// <summary>
/// The game started as a player starts it, a fresh data folder each time: the built app run for two frames, in a
/// window when there is a display, else headless. Reads the start-up line the app logs and prints the medians of the
/// time from the engine's start to the start scene built (target at most 0.5 s) and, last, to the end of the first
/// frame (target at most 1.0 s), with the first frame also counted from the launch of the process.
/// </summary>
internal static partial class StartupBenchmark
{
    private const int Runs = 7;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public static void Run(BenchmarkRun bench)
    {
        var window = BenchmarkRun.HasWindowDisplay;
        var built = new List<double>();
        var first = new List<double>();
        var launch = new List<double>();
        for (var i = 0; i < bench.Count(Runs); i++)
        {
            var (sceneBuilt, firstFrame, sinceLaunch) = StartOnce(window);
            built.Add(sceneBuilt);
            first.Add(firstFrame);
            launch.Add(sinceLaunch);
        }
        var output = bench.Output;
        output.WriteLine($"runs: {built.Count}");
        output.WriteLine($"drawn_in_window: {window}");
        output.WriteLine($"scene_built_s: {Median(built):F3}");
        output.WriteLine($"first_frame_after_launch_s: {Median(launch):F3}");
        output.WriteLine($"first_frame_s: {Median(first):F3}");
    }

    private static (double SceneBuilt, double FirstFrame, double SinceLaunch) StartOnce(bool window)
    {
        var data = Path.Combine(Path.GetTempPath(), $"sandbox-startup-bench-{Guid.NewGuid():N}");
        try
        {
            var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Sandbox.dll"));
            foreach (var argument in (string[])["--offline", "--data", data, "--frames", "2"]) info.ArgumentList.Add(argument);
            if (!window) info.ArgumentList.Add("--headless");
            using var process = Process.Start(info)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Patience))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"The game did not end within {Patience}.");
            }
            var printed = output.Result + errors.Result;
            var line = StartUpLine().Match(printed);
            if (process.ExitCode != 0 || !line.Success) throw new InvalidOperationException($"The game did not log its start-up (exit code {process.ExitCode}):\n{printed}");
            return (Seconds(line, 1), Seconds(line, 2), Seconds(line, 3));
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    private static double Seconds(Match line, int group) => double.Parse(line.Groups[group].Value, CultureInfo.InvariantCulture);

    private static double Median(List<double> values) => new Timings([.. values]).Median;

    /// <summary>The line <c>App.StartUpTimes</c> logs.</summary>
    [GeneratedRegex(@"Start-up: scene built ([0-9.]+) s, first frame ([0-9.]+) s after the engine started \(([0-9.]+) s after launch\)")]
    private static partial Regex StartUpLine();
}
