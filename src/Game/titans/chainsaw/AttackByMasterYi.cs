using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>
/// The slash storm: <see cref="Init"/> throws <see cref="numBalls"/> blades outwards from a ring of
/// <see cref="startRadius"/> around its object, and 1 s later puts a slash clone on every ragdoll (scale 0.2, damage
/// 20 a slash), and, only when there are two or more of them, on every titan not of the chainsaw family and on every
/// Plonk-kind character (scale 1, damage 1000).
/// </summary>
/// <remarks>
/// The blades go free of the titan (a thrown blade follows its own flight, not the titan's) and end after 10 s or when
/// they leave the map (<see cref="ProjectileLife"/> on the blade template).
/// </remarks>
public class AttackByMasterYi : Component
{
    /// <summary>The stated push of a thrown blade, before <see cref="TitanForces.Scale"/>.</summary>
    public const float ThrowForce = 1000f;

    /// <summary>Seconds from the throw to the clones.</summary>
    public const float CloneDelay = 1f;

    /// <summary>Clone scale and slash damage on a ragdoll, and on a titan or a Plonk-kind character.</summary>
    public const float RagdollCloneScale = 0.2f, BigCloneScale = 1f;

    public const int RagdollSlashDamage = 20, BigSlashDamage = 1000;

    /// <summary>The thrown blade.</summary>
    public GameObject? ballPrefab;

    /// <summary>The slash clone, whose children are the single slashes.</summary>
    public GameObject? slashAnim;

    public float startRadius = 2;

    public int numBalls = 8;

    /// <summary>Degrees between two blades, 360 / <see cref="numBalls"/>.</summary>
    public float angleOffset;

    public float currentRadius;

    /// <summary>Who gets a clone: every ragdoll; titans not of the family and Plonk-kind characters only when two or more are listed.</summary>
    public static TargetRules CloneTargets => new()
    {
        MinTitans = 2,
        MinPlonks = 2,
        SpareTitan = TargetRules.SpareTag(TitanChainSaw.FamilyTag),
    };

    /// <summary>Throws the blades and, 1 s later, puts the clones.</summary>
    public void Init()
    {
        angleOffset = numBalls > 0 ? 360f / numBalls : 0;
        currentRadius = startRadius;
        ThrowBlades();
        StartRoutine(PutClones());
    }

    private void ThrowBlades()
    {
        if (!ballPrefab.Exists()) return;
        var centre = Transform.Position;
        for (var i = 0; i < numBalls; i++)
        {
            var angle = i * angleOffset * Mathf.Deg2Rad;
            var offset = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * currentRadius;
            var blade = Instantiate(ballPrefab, centre + offset, Quaternion.Identity);
            if (offset.Length() > TitanAction.ZeroDirection && blade.GetComponent<Rigidbody2D>() is { } body)
                body.AddForce(Vector2.Normalize(offset.ToVector2()) * TitanForces.Scaled(ThrowForce));
        }
    }

    private IEnumerator PutClones()
    {
        yield return new WaitForSeconds(CloneDelay);
        if (!slashAnim.Exists()) yield break;
        var clone = slashAnim;
        TitanTargets.ForEach(CloneTargets, target =>
        {
            var copy = Instantiate(clone, target.Body.Position.ToVector3(), Quaternion.Identity, target.Body.Transform);
            var slashes = copy.GetComponent<AnimMasterYi>();
            if (target.Kind == TitanTargetKind.Ragdoll) slashes?.SetScaleAndDamage(RagdollCloneScale, RagdollSlashDamage);
            else slashes?.SetScaleAndDamage(BigCloneScale, BigSlashDamage);
        });
    }
}
