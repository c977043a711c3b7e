using Engine;

namespace App;

/// <summary>The files a command line names, checked before the engine starts, so a bad one never touches the data folder.</summary>
public static class StartFiles
{
    /// <summary>
    /// False (with <paramref name="error"/>) when <c>--data</c> names a file or the <c>--input</c> script is missing,
    /// unreadable or has a bad line; <paramref name="script"/> is the parsed script, if any.
    /// </summary>
    public static bool TryCheck(AppOptions options, out InputScript? script, out string? error)
    {
        script = null;
        error = null;
        if (options.DataFolder != null && File.Exists(options.DataFolder))
        {
            error = $"--data names a file, not a folder: '{options.DataFolder}'.";
            return false;
        }
        if (options.InputPath == null) return true;
        try
        {
            script = InputScript.Load(options.InputPath);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"--input cannot read '{options.InputPath}': {e.Message}";
        }
        catch (FormatException e)
        {
            error = e.Message;
        }
        return false;
    }
}
