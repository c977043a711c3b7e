using Engine;
using Game.Ragdoll;

namespace Game.Tools;

/// <summary>
/// Shared base of the selectable kinds that spread their edits over every body and sprite of an object and its
/// children (items, melee weapons, guns): they have no limb, so health and material edits do nothing and the
/// material reads as <see cref="body_material.human"/>; an angle turns the first body.
/// </summary>
public abstract class MultiBodySelectable : SelectableObject
{
    /// <summary>Every active rigid body on the object and its children, gathered when it starts.</summary>
    public Rigidbody2D[] rbs = [];

    /// <summary>Every active sprite renderer on the object and its children, gathered when it starts.</summary>
    public SpriteRenderer[] _renderers = [];

    protected override void Start()
    {
        base.Start();
        rbs = [.. GetComponentsInChildren<Rigidbody2D>()];
        _renderers = [.. GetComponentsInChildren<SpriteRenderer>()];
    }

    /// <summary>Shows the outline (made on first use); there is no limb health to refresh.</summary>
    public override void OnSelected() => ShowOutline();

    public override void SetRatation(float degrees)
    {
        if (rbs.Length > 0 && rbs[0]) rbs[0].Rotation = degrees;
    }

    public override void SetHealth(float percent)
    {
    }

    public override void ResetHealth()
    {
    }

    public override body_material GetBodyMaterial() => body_material.human;

    public override void ResetMaterial()
    {
    }

    public override void SetBodyMaterial(body_material material)
    {
    }

    public override void SetGravity(float gravity)
    {
        foreach (var rb in rbs)
            if (rb) rb.GravityScale = gravity / 100f;
        ScaledGravity = gravity;
    }

    public override void SetColor(Color color)
    {
        foreach (var sprite in _renderers)
            if (sprite) sprite.Color = color;
        lastChangedColor = color;
    }

    /// <summary>Scales the whole object; it has no joint of its own to follow.</summary>
    public override void SetSize(int newSize)
    {
        if (IsAlive) ScaleTo(newSize);
    }
}
