using Engine;

namespace Game.Titans;

/// <summary>The wing glow: its glow sprites switched on and off together, and the objects shown with them.</summary>
public class WingLight : Component
{
    /// <summary>The glow effects.</summary>
    public SpriteRenderer?[] effects = [];

    public GameObject?[] rocks = [];

    public void ActiveLight(bool isActive)
    {
        foreach (var glow in effects)
            if (glow.Exists()) glow.Enabled = isActive;
        foreach (var rock in rocks)
            if (rock.Exists()) rock.SetActive(isActive);
    }
}

/// <summary>A wing glow that runs through the colour wheel (<see cref="RbgColor"/> on the glow); its default colour is opaque red.</summary>
public class ColorWing : RbgColor
{
    /// <summary>The glow it colours.</summary>
    public SpriteRenderer? spriteGlow
    {
        get => renderer;
        set => renderer = value;
    }

    protected override Color DefaultColor => Color.Red;
}

/// <summary>A marker with no behaviour.</summary>
public class RandomColor : Component;
