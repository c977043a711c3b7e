namespace Game.Shell;

/// <summary>
/// Starts making values that are made once per process (painted pictures, synthesised clips) on worker threads, so
/// that whoever needs them next waits for the slowest alone instead of for all in turn. A value asked for before a
/// worker got to it is made by the one who asks; either way it is made once. Making them touches nothing but the new
/// value, which is what makes this safe.
/// </summary>
internal static class MadeAhead
{
    public static void Start<T>(IEnumerable<Lazy<T>> values)
    {
        foreach (var value in values) _ = Task.Run(() => value.Value);
    }
}
