using System.Globalization;

namespace App;

/// <summary>The command line: --headless, --frames N, --seed N, --data DIR, --scene NAME, --screenshot FILE, --input FILE.</summary>
public sealed class AppOptions
{
    public bool Headless { get; private set; }
    public int? Frames { get; private set; }
    public int Seed { get; private set; } = 1;
    public string? DataFolder { get; private set; }
    public string? Scene { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public string? InputPath { get; private set; }

    /// <summary>Reads the arguments; throws <see cref="ArgumentException"/> for unknown options or missing values.</summary>
    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        var o = new AppOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{name} needs a value.");
            switch (name)
            {
                case "--headless": o.Headless = true; break;
                case "--frames": o.Frames = PositiveInt(name, Value()); break;
                case "--seed": o.Seed = int.Parse(Value(), CultureInfo.InvariantCulture); break;
                case "--data": o.DataFolder = Value(); break;
                case "--scene": o.Scene = Value(); break;
                case "--screenshot": o.ScreenshotPath = Value(); break;
                case "--input": o.InputPath = Value(); break;
                default: throw new ArgumentException($"Unknown option '{name}'.");
            }
        }
        if (o.ScreenshotPath != null && o.Frames == null) o.Frames = 60;
        return o;
    }

    private static int PositiveInt(string name, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : throw new ArgumentException($"{name} needs a whole number above 0.");
}
