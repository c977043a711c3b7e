using Engine;
using Game.Ragdoll;
using Game.Tools;

namespace Game.Items;

/// <summary>
/// The needle: a blade whose blow also ties the limb it hurts to the needle with a spring rope made from
/// <see cref="springPrefap"/>, from the limb's centre to <see cref="posConnect"/>. A limb already tied to this needle
/// by a rope that still exists only takes the damage, so one needle never piles springs on one limb.
/// </summary>
public class NeedleAttack : MeleeAttack
{
    /// <summary>The rope made last.</summary>
    [NoCopy] public GameObject? newRope;

    /// <summary>Template of the spring rope (an object carrying a <see cref="Rope"/>).</summary>
    public GameObject? springPrefap;

    /// <summary>Where the ropes end on the needle.</summary>
    public Transform? posConnect;

    [NoCopy] private readonly List<(BodyPath Limb, GameObject Rope)> ties = [];

    protected override void HitLimb(BodyPath limb, Collision2D collision)
    {
        base.HitLimb(limb, collision);
        ties.RemoveAll(t => !t.Rope || !t.Limb);
        if (ties.Exists(t => t.Limb == limb) || !limb.TryGetComponent<Rigidbody2D>(out var body)) return;
        CreateLineConnect(body, limb.Transform.Position.ToVector2());
        if (newRope) ties.Add((limb, newRope!));
    }

    /// <summary>A copy of <see cref="springPrefap"/> at <paramref name="posBody"/>, set up from the point of <paramref name="bodyPath"/>'s collider nearest it to <see cref="posConnect"/>.</summary>
    public void CreateLineConnect(Rigidbody2D bodyPath, System.Numerics.Vector2 posBody)
    {
        if (!springPrefap || !rigid || posConnect == null) return;
        newRope = Instantiate(springPrefap!, posBody.ToVector3(), System.Numerics.Quaternion.Identity);
        var start = bodyPath.TryGetComponent<Collider2D>(out var collider) ? collider.ClosestPoint(posBody) : posBody;
        newRope.GetComponent<Rope>()?.SetupRope(bodyPath, start, rigid!, posConnect.Position.ToVector2(), null);
    }
}
