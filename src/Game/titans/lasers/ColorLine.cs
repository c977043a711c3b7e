using Engine;

namespace Game.Titans;

/// <summary>Cycles its line's colour round the hue circle, <see cref="speed"/> turns a second at full saturation and value.</summary>
public class ColorLine : Component, IUpdatable
{
    /// <summary>Hue turns per second; default 1.</summary>
    public float speed = 1;

    /// <summary>The line renderer on the object, taken when it starts.</summary>
    [NoCopy] public LineRenderer? renderer;

    /// <summary>Present hue, 0 to 1.</summary>
    public float hue;

    protected override void Start() => renderer = GetComponent<LineRenderer>();

    public void Update()
    {
        var color = RbgColor.NextHue(ref hue, speed);
        if (renderer.Exists()) renderer.StartColor = renderer.EndColor = color;
    }

    /// <summary>Back to opaque white.</summary>
    public void SetColorDef()
    {
        if (renderer.Exists()) renderer.StartColor = renderer.EndColor = Color.White;
    }
}

/// <summary>A laser-hit effect: half a second after each time it shows, it goes back to <see cref="PoolingEffectLaserHit"/> once.</summary>
public class DisableEffectTv3 : Component
{
    /// <summary>Seconds the effect shows.</summary>
    public const float ShowSeconds = 0.5f;

    protected override void OnEnable() => Invoke(nameof(DisableEffect), ShowSeconds);

    protected override void OnDisable() => CancelInvoke(nameof(DisableEffect));

    /// <summary>Back to the effect pool (its own pool when another handed it out); destroyed when there is none.</summary>
    public void DisableEffect()
    {
        if (!GameObject.ActiveSelf) return;
        if (PoolingEffectLaserHit.instance is { } pool) pool.ReturnObjectToPool(GameObject);
        else Destroy(GameObject);
    }
}
