using System.Diagnostics;
using Xunit.Abstractions;

namespace Window.Tests;

/// <summary>
/// Runs the built app in a window: on the current display when there is one, else under an Xvfb server of its own.
/// <see cref="Unavailable"/> tells why neither exists.
/// </summary>
/// <remarks>
/// The server picks its own free display number (<c>-displayfd</c>) and reports it once it accepts connections. Choosing
/// a number from the lock files in /tmp first, as <c>xvfb-run -a</c> does, races with every other virtual display
/// started on the machine at the same moment: two runs can take the same number, and the loser's game then finds no
/// display it may use and exits with 1.
/// </remarks>
internal static class AppUnderDisplay
{
    private const string Screen = "1280x800x24";

    private static readonly TimeSpan ServerStart = TimeSpan.FromSeconds(20);

    public static string? Unavailable =>
        HasDisplay || FindOnPath("Xvfb") != null ? null : "no display: DISPLAY is unset and Xvfb is not installed";

    /// <summary>Skips the calling test, saying why in its output, when no display can be had.</summary>
    public static void SkipWhenUnavailable(ITestOutputHelper output)
    {
        var reason = Unavailable;
        if (reason != null) output.WriteLine($"Skipped: {reason}");
        Skip.If(reason != null, reason);
    }

    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>
    /// Runs the app with <paramref name="arguments"/> on the data folder <paramref name="data"/>, never the shared
    /// default one, which a game already running on this machine holds; returns its exit code and everything it printed.
    /// </summary>
    public static (int ExitCode, string Output) Run(TempFolder data, string arguments, TimeSpan timeout)
    {
        var app = Path.Combine(AppContext.BaseDirectory, "Sandbox.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var command = $"\"{dotnet}\" \"{app}\" --data \"{data.Path}\" {arguments}";
        return HasDisplay ? Execute(command, null, timeout) : RunUnderOwnServer(command, timeout);
    }

    private static (int, string) RunUnderOwnServer(string command, TimeSpan timeout)
    {
        // -displayfd 1: the server tries display numbers from 0 up, takes the first whose lock it wins, and writes
        // that number to its standard output when it is ready.
        using var server = Process.Start(new ProcessStartInfo(FindOnPath("Xvfb")!, $"-displayfd 1 -screen 0 {Screen} -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        var errors = server.StandardError.ReadToEndAsync();
        try
        {
            var number = server.StandardOutput.ReadLineAsync();
            if (!number.Wait(ServerStart) || string.IsNullOrWhiteSpace(number.Result))
                return (-1, $"Xvfb reported no display within {ServerStart.TotalSeconds} s\n{(server.HasExited ? errors.Result : "")}");
            return Execute(command, $":{number.Result.Trim()}", timeout);
        }
        finally
        {
            if (!server.HasExited) server.Kill();
            server.WaitForExit();
        }
    }

    private static (int, string) Execute(string command, string? display, TimeSpan timeout)
    {
        var info = new ProcessStartInfo("/bin/sh", $"-c \"{Escape(command)}\"") { RedirectStandardOutput = true, RedirectStandardError = true };
        if (display != null) info.Environment["DISPLAY"] = display;
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "timed out\n" + stdout.Result + stderr.Result);
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static string Escape(string command) => command.Replace("\\", "\\\\").Replace("\"", "\\\"");

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
