using Engine;

namespace Game.Titans;

/// <summary>Cycles its sprite's colour round the hue circle, <see cref="speed"/> turns a second at full saturation and value.</summary>
public class RbgColor : Component, IUpdatable
{
    /// <summary>Hue turns per second; default 1.</summary>
    public float speed = 1;

    /// <summary>The sprite it colours; the one on its own object when none is set.</summary>
    public SpriteRenderer? renderer;

    /// <summary>Present hue, 0 to 1.</summary>
    public float hue;

    protected override void Start() => renderer ??= GetComponent<SpriteRenderer>();

    public void Update()
    {
        var color = NextHue(ref hue, speed);
        if (renderer.Exists()) renderer.Color = color;
    }

    /// <summary>One frame of a hue cycle at <paramref name="speed"/> turns a second: the hue moved on (kept in 0..1) and its colour at full saturation and value.</summary>
    public static Color NextHue(ref float hue, float speed)
    {
        hue = (hue + speed * Time.DeltaTime) % 1f;
        if (hue < 0) hue += 1f;
        return Color.FromHsv(hue, 1, 1);
    }

    /// <summary>Back to <see cref="DefaultColor"/>.</summary>
    public void SetColorDef()
    {
        if (renderer.Exists()) renderer.Color = DefaultColor;
    }

    /// <summary>The colour <see cref="SetColorDef"/> sets; opaque white.</summary>
    protected virtual Color DefaultColor => Color.White;
}
