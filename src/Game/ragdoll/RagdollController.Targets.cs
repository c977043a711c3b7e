using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Ragdoll;

public partial class RagdollController
{
    /// <summary>
    /// The nearest living character of the HUD's list (the registry of live ragdolls) whose head is closer than
    /// <see cref="attackRange"/> to this head; ties go to the earlier one.
    /// </summary>
    public RagdollController? GetEnemy()
    {
        var hud = UIController.Instance;
        if (!isAlive || hud == null || !ragdollHead.Exists())
        {
            ragdollControllers.Clear();
            return null;
        }
        return NearestInReach.Find(hud.currentCharacter, HeadPoint(), attackRange, this, EnemyHead, ragdollControllers);
    }

    /// <summary>
    /// The nearest free weapon of the scene (not held, not a character's own, without a parent) within
    /// <see cref="attackRange"/> of the head; ties go to the one enabled first. It reads the registry of enabled
    /// weapons (<see cref="RagdollWeapone.Registered"/>), not the scene.
    /// </summary>
    public RagdollWeapone? GetWeapone()
    {
        if (!isAlive || !ragdollHead.Exists())
        {
            avaiableWeapones.Clear();
            return null;
        }
        return NearestInReach.Find(RagdollWeapone.Registered, HeadPoint(), attackRange, 0, FreeWeaponPoint, avaiableWeapones);
    }

    /// <summary>Distance between this head and <paramref name="other"/>'s, x and y only.</summary>
    public float HeadDistance(RagdollController other) => Vector2.Distance(HeadPoint(), other.HeadPoint());

    /// <summary>Sets exactly one walking flag towards the target (left when it is not right of the head); no target stops.</summary>
    public void MoveToTarget(Transform? targetTransform)
    {
        moveLeft = false;
        moveRight = false;
        if (targetTransform == null) return;
        if (targetTransform.Position.X > HeadPoint().X) moveRight = true;
        else moveLeft = true;
    }

    /// <summary>+1 when the target is right of the head, else -1.</summary>
    public int TargetDirection(Transform target) => target.Position.X > HeadPoint().X ? 1 : -1;

    /// <summary>+1 when the vector points right, else -1.</summary>
    public int TargetDirectionByJoystick(Vector2 vector) => vector.X > 0 ? 1 : -1;

    private Vector2 HeadPoint() => ragdollHead!.Transform.Position.ToVector2();

    private static Vector2? EnemyHead(RagdollController other, RagdollController self) =>
        other.Exists() && other != self && other.isAlive && other.ragdollHead.Exists() ? other.HeadPoint() : null;

    private static Vector2? FreeWeaponPoint(RagdollWeapone weapon, int _) =>
        weapon.Exists() && !weapon.hasPicked && !weapon.isBelongCharacter && weapon.Transform.Parent == null ? weapon.Transform.Position.ToVector2() : null;
}
