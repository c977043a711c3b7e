using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Tools;

/// <summary>
/// What the properties panel selects and edits: this base edits one limb (its size, colour, gravity, material,
/// health and angle) and draws a one-pixel outline around it while it is selected. Items, melee weapons and guns
/// carry the derived kinds. Operations a kind does not support throw <see cref="NotImplementedException"/> and change
/// nothing; the editors skip such objects. Every field left empty on the template is taken from the own object when
/// the component starts.
/// </summary>
public class SelectableObject : Component, IPropertiesControl
{
    /// <summary>The percentage that leaves a property unchanged.</summary>
    public const int Unchanged = 100;

    /// <summary>The limb this component edits; none on items and weapons.</summary>
    public BodyPath? currentPath;

    /// <summary>Base of the health percentage: the limb's health when it was last selected (1 without a limb).</summary>
    public int currentHealth = 1;

    /// <summary>The material <see cref="ResetMaterial"/> restores: the limb's when the component started.</summary>
    public body_material rootMaterial;

    /// <summary>The body whose gravity and angle are edited.</summary>
    public Rigidbody2D? rigid;

    /// <summary>The sprite that is tinted and outlined.</summary>
    public SpriteRenderer? spriteRenderer;

    /// <summary>Last gravity percentage applied.</summary>
    public float ScaledGravity = Unchanged;

    /// <summary>Last colour applied.</summary>
    public Color lastChangedColor = Color.White;

    /// <summary>The joint's anchor at 100 % size, in the limb's own space.</summary>
    public Vector2 joinAnchor;

    /// <summary>The limb's hinge towards its parent limb.</summary>
    public HingeJoint2D? joint;

    /// <summary>Last size percentage applied.</summary>
    public float ScaledSize = Unchanged;

    /// <summary>The outline object, made at the first selection.</summary>
    public GameObject? selectedVisible;

    /// <summary>The limb's health now, through its current state; null without a limb.</summary>
    private BodyPathState? LimbState => currentPath.Exists() ? currentPath.currentState : null;

    protected override void Start()
    {
        try
        {
            if (!rigid) rigid = GetComponent<Rigidbody2D>();
            if (!currentPath) currentPath = GetComponent<BodyPath>();
            if (!joint) joint = GetComponent<HingeJoint2D>();
            if (!spriteRenderer) spriteRenderer = GetComponent<SpriteRenderer>();
            rootMaterial = currentPath.Exists() ? currentPath.body_Material : body_material.human;
            currentHealth = LimbState?.curentHealth ?? 1;
            if (joint.Exists()) joinAnchor = joint.Anchor;
        }
        catch (Exception e)
        {
            Log.Exception(e, $"setting up the selectable '{Name}'");
        }
    }

    public virtual Transform? GetTransform() => IsAlive ? Transform : null;

    public virtual GameObject GetGameObject() => GameObject;

    /// <summary>Shows the outline (made on first use) and takes the limb's present health as the base of the health percentage.</summary>
    public virtual void OnSelected()
    {
        ShowOutline();
        if (LimbState is { } state) currentHealth = state.curentHealth;
    }

    /// <summary>Turns the own body to <paramref name="degrees"/> at once.</summary>
    public virtual void SetRatation(float degrees)
    {
        if (rigid.Exists()) rigid.Rotation = degrees;
    }

    /// <summary>The limb's health becomes <paramref name="percent"/> % of its health at selection, cut to a whole number.</summary>
    public virtual void SetHealth(float percent)
    {
        if (LimbState is not { } state) return;
        state.curentHealth = (int)(percent / 100f * currentHealth);
        Log.Debug($"Health of {Name} set to {state.curentHealth}");
    }

    /// <summary>The limb's health goes back to what it was at selection.</summary>
    public virtual void ResetHealth()
    {
        if (LimbState is { } state) state.curentHealth = currentHealth;
    }

    public virtual body_material GetBodyMaterial() => currentPath.Exists() ? currentPath.body_Material : body_material.human;

    public virtual void ResetMaterial()
    {
        if (currentPath.Exists()) currentPath.body_Material = rootMaterial;
    }

    public virtual void SetBodyMaterial(body_material material)
    {
        if (currentPath.Exists()) currentPath.body_Material = material;
    }

    /// <summary>The own body's gravity scale becomes <paramref name="gravity"/> / 100.</summary>
    public virtual void SetGravity(float gravity)
    {
        if (rigid.Exists()) rigid.GravityScale = gravity / 100f;
        ScaledGravity = gravity;
    }

    public virtual void SetColor(Color color)
    {
        if (spriteRenderer.Exists()) spriteRenderer.Color = color;
        lastChangedColor = color;
    }

    /// <summary>Mirrors the object: the x scale changes sign.</summary>
    public virtual void Flip()
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = s with { X = -s.X };
    }

    public virtual void OnUnSelected()
    {
        if (selectedVisible.Exists()) selectedVisible.SetActive(false);
    }

    /// <summary>
    /// Scales the limb to <paramref name="newSize"/> % and keeps its joint where the limb now ends: the anchor comes to
    /// lie at <see cref="joinAnchor"/> × <paramref name="newSize"/> / 100 from the limb's centre, the parent's end stays.
    /// </summary>
    public virtual void SetSize(int newSize)
    {
        if (!IsAlive) return;
        ScaleTo(newSize);
        if (!joint.Exists() || !joint.IsConnected) return;
        // A joint's anchor is in its object's scaled space, so at scale n/100 the unchanged anchor lies at a × n/100;
        // setting it moves the hinge's own end there in place, and pinning the connected anchor first keeps the
        // parent's end where it was.
        joint.ConnectedAnchor = joint.ConnectedAnchor;
        joint.Anchor = joinAnchor;
    }

    public virtual float GetSize() => ScaledSize;

    /// <summary>Makes the outline child (<c>name_outline</c>): a frame one pixel outside the sprite's whole texture.</summary>
    protected virtual void CreatOutlineObject() => selectedVisible = OutlineAround(padding: 1);

    public virtual SelectableObject GetSelectedType() => this;

    public virtual void SetShootDuration(float percent) => throw Unsupported(nameof(SetShootDuration));

    public virtual void SetBulletSpeed(float percent) => throw Unsupported(nameof(SetBulletSpeed));

    public virtual void SetBulletSize(float percent) => throw Unsupported(nameof(SetBulletSize));

    public virtual void SetSpinSpeed(float percent) => throw Unsupported(nameof(SetSpinSpeed));

    public virtual float GetBulletFireRate() => throw Unsupported(nameof(GetBulletFireRate));

    public virtual float GetBulletSpeed() => throw Unsupported(nameof(GetBulletSpeed));

    public virtual float GetBulletSize() => throw Unsupported(nameof(GetBulletSize));

    public virtual Color GetColor() => lastChangedColor;

    public virtual float GetGravity() => ScaledGravity;

    /// <summary>Local scale (n/100, n/100, 1); the size percentage is kept.</summary>
    protected void ScaleTo(int newSize)
    {
        var k = newSize / 100f;
        Transform.LocalScale = new Vector3(k, k, 1);
        ScaledSize = newSize;
    }

    /// <summary>Shows the outline, making it first when there is none yet.</summary>
    protected void ShowOutline()
    {
        if (!selectedVisible) CreatOutlineObject();
        if (selectedVisible.Exists()) selectedVisible.SetActive(true);
    }

    /// <summary>An outline of the own sprite, <paramref name="padding"/> pixels out, pivot at the centre; none when that fails.</summary>
    protected GameObject? OutlineAround(int padding)
    {
        try
        {
            return spriteRenderer.Exists() ? SelectionOutline.Create(spriteRenderer, Transform, Name + "_outline", padding, new Vector2(0.5f)) : null;
        }
        catch (Exception e)
        {
            Log.Debug($"No outline for {Name}: {e.Message}");
            return null;
        }
    }

    /// <summary>The failure an unsupported operation reports.</summary>
    protected NotImplementedException Unsupported(string operation) =>
        new($"{operation} is not implemented for {GetType().Name} '{Name}'.");
}
