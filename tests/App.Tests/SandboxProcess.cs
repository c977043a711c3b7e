using System.Diagnostics;

namespace App.Tests;

/// <summary>The built game run as its own process (the executable's assembly sits next to the tests), headless unless told otherwise.</summary>
internal static class SandboxProcess
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>Starts the game with <paramref name="arguments"/>; the caller waits for it or kills it.</summary>
    public static Process Start(params string[] arguments) => Start([], arguments);

    /// <summary>Starts the game with <paramref name="arguments"/> and without the environment variables named in <paramref name="unset"/>.</summary>
    public static Process Start(string[] unset, string[] arguments)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Sandbox.dll"));
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        info.Environment.Remove(Engine.DataFolder.EnvironmentVariable);
        foreach (var name in unset) info.Environment.Remove(name);
        return Process.Start(info)!;
    }

    /// <summary>Runs the game to its end; its exit code and everything it printed.</summary>
    public static (int ExitCode, string Output) Run(params string[] arguments) => Run([], arguments);

    /// <summary>Runs the game to its end without the environment variables named in <paramref name="unset"/>.</summary>
    public static (int ExitCode, string Output) Run(string[] unset, string[] arguments)
    {
        using var process = Start(unset, arguments);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not end within {Patience}: {string.Join(' ', arguments)}");
        }
        return (process.ExitCode, output.Result + errors.Result);
    }
}
