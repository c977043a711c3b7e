using System.Numerics;
using Engine;
using Game.Items;

namespace Game.Titans;

/// <summary>
/// Builds a flying sword for a family (its tag on the sword and in <see cref="IreliaAttack.nameTag"/>): a weightless
/// trigger blade, point up, that moves on within <see cref="ReachDistance"/> of a point and pushes what it cuts.
/// Also the spawn points that release them.
/// </summary>
internal static class FlyingSwordTemplate
{
    public const float Length = 1.3f;

    /// <summary>A target point counts as reached within this, units.</summary>
    public const float ReachDistance = 0.6f;

    /// <summary>The stated push of a cut.</summary>
    public const float StatedPush = 300;

    public const int SortingOrder = 24;

    public static GameObject Build(string name, string familyTag, Color blade, Color hilt)
    {
        var go = new GameObject(name) { Tag = familyTag };
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = ArmourArt.Sword(Length, blade, hilt);
        renderer.SortingOrder = SortingOrder;
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0;
        body.Mass = 0.3f;
        body.MaxSpeed = TitanForces.MaxSpeed;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(Length * 0.18f, Length * 0.9f);
        box.IsTrigger = true;
        var sword = go.AddComponent<IreliaAttack>();
        sword.id = name;
        sword.nameTag = familyTag;
        sword.distance = ReachDistance;
        sword.bulletForce = TitanForces.Scaled(StatedPush);
        sword.bulletHit = Runtime.Current.Templates.Get(ItemsContent.HitSparkName);
        return go;
    }

    /// <summary>A hidden spawn point of <paramref name="sword"/> under <paramref name="parent"/>, releasing for <paramref name="familyTag"/>.</summary>
    public static Transform SpawnPoint(GameObject parent, GameObject? sword, string familyTag, float rotation)
    {
        var point = new GameObject("Sword spawn", parent.Transform);
        var spawner = point.AddComponent<SpawnSwordAttack>();
        spawner.swords = sword;
        spawner.nameTag = familyTag;
        spawner.rotation = rotation;
        point.SetActive(false);
        return point.Transform;
    }
}
