using Engine;

namespace Game.Items;

/// <summary>
/// The balloon: its mass starts a little off its template's and drifts with every contact (every physics step of a
/// lasting one too), up while it is at most <see cref="HeavyMass"/> and down above it, never below
/// <see cref="LightestMass"/>. A live explosive it touches goes off.
/// </summary>
public class Ballon : Component, ICollisionHandler
{
    /// <summary>Mass, kg, above which contacts make the balloon lighter.</summary>
    public const float HeavyMass = 10f;

    /// <summary>The balloon never gets lighter than this, kg.</summary>
    public const float LightestMass = 0.5f;

    /// <summary>Its own body.</summary>
    public Rigidbody2D? rigid;

    protected override void Awake() => Drift(Runtime.Current.Random.Range(-0.2f, 0.3f));

    public void OnCollisionEnter2D(Collision2D collision)
    {
        Touch();
        var other = collision.Rigidbody?.GameObject ?? collision.GameObject;
        if (other.TryGetComponent<Explosives>(out var bomb) && bomb.isAlive) bomb.ExplosivesActive();
    }

    public void OnCollisionStay2D(Collision2D collision) => Touch();

    /// <summary>One contact's drift: a random 0 to 0.3 kg, gained up to <see cref="HeavyMass"/>, lost above it.</summary>
    private void Touch()
    {
        if (!rigid.Exists()) return;
        var r = Runtime.Current.Random.Range(0f, 0.3f);
        Drift(rigid.Mass > HeavyMass ? -r : r);
    }

    private void Drift(float kilograms)
    {
        if (rigid.Exists()) rigid.Mass = MathF.Max(LightestMass, rigid.Mass + kilograms);
    }
}
