using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Tests.Ragdoll;

namespace Game.Tests.Items;

public sealed class LimbDispatchTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_bullet_hurts_a_limb_only_as_a_Bullet_or_a_direct_subclass_of_it(int levelsBelowBullet, bool hurts)
    {
        using var scene = new ItemsScene();
        ItemsScene.Ground();
        var ragdoll = RagdollScene.Spawn();
        var head = ragdoll.Limb("head");
        scene.Host.RunFrames(2);
        var before = head.currentState.curentHealth;
        _ = levelsBelowBullet switch
        {
            0 => (Bullet)ItemsScene.Fire<Bullet>(new Vector2(-3, head.Transform.Position.Y)),
            1 => ItemsScene.Fire<BulletGatling>(new Vector2(-3, head.Transform.Position.Y)),
            _ => ItemsScene.Fire<DeepRound>(new Vector2(-3, head.Transform.Position.Y)),
        };

        scene.Host.RunSeconds(0.3f);

        Assert.Equal(hurts, head.currentState.curentHealth < before);
    }

    private sealed class DeepRound : BulletGatling;
}
