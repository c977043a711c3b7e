using Engine;

namespace Game.Ragdoll;

/// <summary>The limbs of one body (a ragdoll or a titan) never collide with each other; each limb remembers whom it ignores.</summary>
public static class OwnBodyCollisions
{
    /// <summary>Makes every pair of <paramref name="colliders"/> ignore each other; the limb of each one remembers the later ones.</summary>
    public static void Ignore(List<Collider2D> colliders)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var limb = colliders[i].GetComponent<BodyPath>();
            for (var j = i + 1; j < colliders.Count; j++)
            {
                limb?.igroneCollision.Add(colliders[j]);
                Physics2D.IgnoreCollision(colliders[i], colliders[j]);
            }
        }
    }
}
