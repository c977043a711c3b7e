/*
 * Throws bladed weapons level at a standing ragdoll and checks whether any limb was hurt. The rows
 * vary the weapon, the speed and which end leads, because a wound needs both a hard enough blow
 * and the point in front.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Testing;

namespace Game.Tests.Items;

public sealed class BladeContentTests
{
    [Theory]
    [InlineData(MeleeContent.Sword, 12f, true, true)]
    [InlineData(MeleeContent.Sword, 7f, true, true)]
    [InlineData(MeleeContent.Sword, 1.5f, true, false)]
    [InlineData(MeleeContent.Sword, 7f, false, false)]
    [InlineData(MeleeContent.Axe, 12f, true, true)]
    public void ABladeThrownHardPointFirstIntoARagdollHurtsItAndASoftOrHandleFirstBlowDoesNot(string name, float speed, bool pointFirst, bool hurt)
    {
        using var scene = new ItemsScene();
        HitServices.Install();
        RagdollScene.Ground();
        var ragdoll = RagdollScene.Spawn();
        scene.Host.RunSeconds(0.3f);
        // The blade flies to the left, so a rotation of 180° puts the point in front and 0° the
        // handle.
        var blade = Spawn(name, new Vector2(1.6f, 1.66f), Euler.FromAngle(pointFirst ? 180 : 0)).GetComponent<MeleeAttack>()!;
        blade.rigid!.GravityScale = 0;
        blade.rigid.Velocity = new Vector2(-speed, 0);

        scene.Host.RunSeconds(0.5f);

        // A limb counts as hurt when it has left its full state or, while still in it, has lost
        // some of its 100 health.
        Assert.Equal(hurt, ragdoll.GetComponentsInChildren<BodyPath>().Any(limb => limb.currentState is not BodyFullPathState || limb.currentState.curentHealth < 100));
    }

    private static GameObject Spawn(string name, Vector2 at, Quaternion rotation)
    {
        // Registering is done once per runtime, when the first template asked for is not there
        // yet.
        if (!Runtime.Current.Templates.Contains(name))
        {
            ItemsContent.Register(Runtime.Current);
            MeleeContent.Register(Runtime.Current);
        }
        return Runtime.Current.Templates.Instantiate(name, at.ToVector3(), rotation)!;
    }
}
