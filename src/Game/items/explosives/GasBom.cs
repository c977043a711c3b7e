using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>
/// The gas bomb: no fuse and no count; from the moment it is enabled it gasses every limb within
/// <see cref="checkRadius"/> (default 5) of <see cref="position"/> each frame. A protected ragdoll's limb stops the
/// gas for the rest of that frame's query; a limb with no ragdoll above it is gassed. It goes only when a blast
/// reaches it or something destroys it.
/// </summary>
public class GasBom : Explosives, IUpdatable
{
    /// <summary>The smoke looks; one, chosen at random, is switched on when the bomb is enabled.</summary>
    public GameObject?[] smokes = [];

    /// <summary>Radius of the gas in world units; default 5.</summary>
    public float checkRadius = 5f;

    /// <summary>Layers the gas reaches.</summary>
    public LayerMask layerMask = LayerMask.Everything;

    /// <summary>The centre of the gas.</summary>
    public Transform? position;

    [NoCopy] private readonly List<Collider2D> inGas = [];

    protected override void OnEnable()
    {
        if (smokes.Length == 0) return;
        var smoke = smokes[Runtime.Current.Random.Range(0, smokes.Length - 1)];
        if (smoke.Exists()) smoke.SetActive(true);
    }

    /// <summary>Counts nothing, reports nothing and lights no fuse.</summary>
    protected override void Start() { }

    public void Update()
    {
        var centre = (position ?? Transform).Position.ToVector2();
        Physics2D.OverlapCircle(centre, checkRadius, inGas, layerMask);
        foreach (var collider in inGas)
        {
            if (collider.GameObject == GameObject || !collider.GameObject.TryGetComponent<BodyPath>(out var limb)) continue;
            if (limb.GetComponentInParent<RagdollController>() is { isProtect: true }) break;
            limb.GasBomAttack();
        }
    }
}
