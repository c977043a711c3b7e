using System.Numerics;
using Engine;
using Game.Items;

namespace Game.Titans;

/// <summary>
/// The light blast of the camera titan's sabers, a template of its own pooled by <see cref="PoolingEffTitanCamera"/>
/// (whose template name it carries). The beams leave the trash can's laser burn (<see cref="PlonkContent.Burn"/>).
/// </summary>
public static class CameraEffects
{
    /// <summary>The light blast's template, the one <see cref="PoolingEffTitanCamera"/> holds.</summary>
    public const string LightBlast = "ExplosiveLightTitanCamera";

    /// <summary>The light blast's reach, push at its centre and damage (a grenade's are 4, 600 and 80).</summary>
    public const float BlastRange = 2.5f, BlastForce = 400;

    public const int BlastDamage = 45;

    /// <summary>Fuse of the light blast after its first contact, seconds.</summary>
    public const float BlastFuse = 0.05f;

    public static void Register(Runtime runtime)
    {
        runtime.Templates.Register(LightBlast, BuildLightBlast);
    }

    private static GameObject BuildLightBlast()
    {
        var go = new GameObject(LightBlast) { Tag = TiTanCamera.FamilyTag };
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = 0.2f;
        body.MaxSpeed = TitanForces.MaxSpeed;
        var collider = go.AddComponent<CircleCollider2D>();
        collider.Radius = 0.25f;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = CameraArt.LightBall(0.6f);
        renderer.SortingOrder = ItemEffects.SortingOrder + 2;
        var blast = go.AddComponent<ExplosiveLightTitanCamera>();
        ProjectileTemplates.Arm(blast, LightBlast, body, collider, BlastForce, BlastRange, BlastDamage);
        blast.delayTime = BlastFuse;
        return go;
    }
}
