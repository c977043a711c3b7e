using System.Diagnostics;
using Xunit.Abstractions;

namespace Window.Tests;

/// <summary>
/// Runs the built app in a window: on the current display when there is one, else under xvfb-run, else under an
/// Xvfb server of its own. <see cref="Unavailable"/> tells why none of these exists.
/// </summary>
internal static class AppUnderDisplay
{
    private const string Screen = "1280x800x24";

    public static string? Unavailable =>
        HasDisplay || FindOnPath("xvfb-run") != null || FindOnPath("Xvfb") != null
            ? null
            : "no display: DISPLAY is unset and neither xvfb-run nor Xvfb is installed";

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
        if (HasDisplay) return Execute("/bin/sh", $"-c \"{Escape(command)}\"", null, timeout);
        if (FindOnPath("xvfb-run") is { } xvfbRun) return Execute(xvfbRun, $"-a -s \"-screen 0 {Screen}\" {command}", null, timeout);
        return RunUnderOwnServer(command, timeout);
    }

    private static (int, string) RunUnderOwnServer(string command, TimeSpan timeout)
    {
        var display = $":{90 + Environment.ProcessId % 100}";
        using var server = Process.Start(new ProcessStartInfo(FindOnPath("Xvfb")!, $"{display} -screen 0 {Screen} -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        try
        {
            if (!WaitForDisplay(display, server, TimeSpan.FromSeconds(10))) return (-1, $"Xvfb did not open display {display}");
            return Execute("/bin/sh", $"-c \"{Escape(command)}\"", display, timeout);
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
        }
    }

    /// <summary>Polls until the server listens on <paramref name="display"/> (its socket exists); false when it exits or the time runs out.</summary>
    private static bool WaitForDisplay(string display, Process server, TimeSpan timeout)
    {
        var socket = $"/tmp/.X11-unix/X{display.TrimStart(':')}";
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline)
        {
            if (File.Exists(socket)) return true;
            if (server.HasExited) return false;
            Thread.Sleep(20);
        }
        return false;
    }

    private static (int, string) Execute(string file, string arguments, string? display, TimeSpan timeout)
    {
        var info = new ProcessStartInfo(file, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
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
