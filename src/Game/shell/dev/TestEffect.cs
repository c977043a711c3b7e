using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>
/// Tries out an attack effect: <see cref="InstanceAttack"/> sends two copies of <see cref="swordAttackEffect"/> from its
/// position, one along its right axis and one against it; <see cref="MoveAttack"/> eases a target towards a point
/// 4 units right of where it started.
/// </summary>
public sealed class TestEffect : Component
{
    /// <summary>Speed of a copy per unit of <see cref="speed"/>, world units a second.</summary>
    public const float SpeedFactor = 14;

    /// <summary>Seconds a copy flies before it goes.</summary>
    public const float EffectLifetime = 2;

    public GameObject? swordAttackEffect;
    public float speed = 1;

    /// <summary>Sends the two copies; each goes after <see cref="EffectLifetime"/>.</summary>
    public void InstanceAttack()
    {
        if (swordAttackEffect == null) return;
        var right = Transform.Right.ToVector2();
        foreach (var side in (ReadOnlySpan<float>)[1, -1])
        {
            var copy = Instantiate(swordAttackEffect, Transform.Position, Quaternion.Identity);
            copy.SetActive(true);
            if (copy.GetComponent<Rigidbody2D>() is { } body) body.Velocity = side * SpeedFactor * speed * right;
            Destroy(copy, EffectLifetime);
        }
    }

    /// <summary>
    /// A routine that never ends: every frame the target moves the fraction t / 2 of the way to its start + (4, 0, 0),
    /// t being the seconds since the routine began; from t = 2 on the whole way, so it rests there.
    /// </summary>
    public IEnumerator MoveAttack(Transform target)
    {
        var goal = target.Position + new Vector3(4, 0, 0);
        var started = Time.Now;
        while (true)
        {
            if (target.GameObject.IsAlive)
            {
                var fraction = MathF.Min(1, (Time.Now - started) / 2);
                target.Position += (goal - target.Position) * fraction;
            }
            yield return null;
        }
    }
}
