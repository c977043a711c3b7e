namespace Game.Services;

/// <summary>One named event parameter holding either a text or an integer.</summary>
public readonly struct AnalyticsParameter
{
    private AnalyticsParameter(string name, string? text, long integer)
    {
        Name = name;
        Text = text;
        Integer = integer;
    }

    public string Name { get; }

    /// <summary>The text value; null for an integer parameter.</summary>
    public string? Text { get; }

    public long Integer { get; }

    public bool IsInteger => Text == null;

    public static AnalyticsParameter Of(string name, string text) => new(name, text ?? "", 0);

    public static AnalyticsParameter Of(string name, long integer) => new(name, null, integer);
}
