using Engine;

namespace Game.Titans;

/// <summary>A flash of a titan effect: its sprite fades from its colour to clear over <see cref="seconds"/> each time the object is enabled.</summary>
public class FadeAway : Component, IUpdatable
{
    /// <summary>Seconds of the fade; default 0.4.</summary>
    public float seconds = 0.4f;

    [NoCopy] private SpriteRenderer? sprite;
    [NoCopy] private Color full;
    [NoCopy] private float elapsed;

    protected override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) full = sprite.Color;
    }

    protected override void OnEnable() => elapsed = 0;

    public void Update()
    {
        if (sprite == null) return;
        elapsed += Time.DeltaTime;
        var left = 1 - Mathf.Clamp01(elapsed / seconds);
        sprite.Color = full with { A = full.A * left };
    }
}
