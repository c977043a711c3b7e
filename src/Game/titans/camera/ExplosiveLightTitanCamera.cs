using Engine;
using Game.Items;

namespace Game.Titans;

/// <summary>
/// The blast a light saber calls down, pooled in <see cref="PoolingEffTitanCamera"/>. It is armed whenever it is taken
/// from the pool (so a reused blast goes off again); a contact with anything not tagged "Titan" lights the base fuse;
/// it keeps its collider through the blast and goes back to its pool afterwards instead of being destroyed.
/// </summary>
public class ExplosiveLightTitanCamera : Explosives, ICollisionHandler
{
    /// <summary>The tag whose contacts light no fuse.</summary>
    public const string SparedTag = "Titan";

    protected override void Start()
    {
    }

    /// <summary>Armed again each time the pool hands it out.</summary>
    protected override void OnEnable() => isAlive = true;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (isAlive && !collision.Collider.CompareTag(SparedTag)) StartRoutine(IEStart());
    }

    public override void HideBoom()
    {
        if (PoolingEffTitanCamera.instance is { } pool) pool.ReturnObjectToPool(GameObject);
        else Destroy(GameObject);
    }

    public override void HideCollider()
    {
    }
}
