using Engine;
using Engine.UI;

namespace Game.Shell;

/// <summary>Cycles its image's colour round the hue circle at full saturation and brightness, <see cref="speed"/> turns a second.</summary>
public sealed class ButtonUi : Component, IUpdatable
{
    /// <summary>Turns of the hue circle a second; default 1.</summary>
    public float speed = 1;

    /// <summary>0..1.</summary>
    public float hue;

    public void Update()
    {
        hue = (hue + speed * Time.DeltaTime) % 1;
        if (hue < 0) hue += 1;
        if (GetComponent<Image>() is { } image) image.Color = Color.FromHsv(hue, 1, 1);
    }
}
