using System.Numerics;

namespace Game.Items;

/// <summary>
/// The zombie's creature body: weapons do not kill it (<see cref="AttackToBody"/> does nothing). It takes no count of
/// its own: the zombie counts once, under "Zombie", through <see cref="ZombieMove"/>.
/// </summary>
public sealed class ZombieBody : AnimalBody
{
    public override void AttackToBody(Vector2 position, Vector2 direction, float force) { }

    protected override void Start() { }

    protected override void OnDestroy() { }
}
