using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Ragdoll;

namespace Game.Testing;

/// <summary>
/// A headless scene for fights: the hit services, the ground (top at y 0) and the automatic fight switch; builders
/// for real ragdolls, for stand-in fighters whose heads stay exactly where they are put, and for held weapons.
/// </summary>
public sealed class FightScene : IDisposable
{
    public FightScene(bool fightOn = false)
    {
        HitServices.Install();
        RagdollScene.Ground();
        Switch = new GameObject("auto attack").AddComponent<AutoAttackManager>();
        Switch.IsActive = fightOn;
    }

    public HeadlessHost Host { get; } = new();

    public AutoAttackManager Switch { get; }

    /// <summary>A started ragdoll from the template, standing with its feet at <paramref name="x"/>.</summary>
    public RagdollController Ragdoll(float x = 0)
    {
        var ragdoll = RagdollScene.Spawn(x);
        Host.RunFrame();
        return ragdoll;
    }

    /// <summary>
    /// A started stand-in character: only a controller and a head, which nothing moves, at (<paramref name="headX"/>,
    /// <paramref name="headY"/>). It has no arms, legs or feet.
    /// </summary>
    public RagdollController Fighter(float headX, float headY = 2)
    {
        var root = new GameObject("fighter");
        var head = new GameObject("head", root.Transform);
        head.Transform.Position = new Vector3(headX, headY, 0);
        head.AddComponent<CircleCollider2D>().Radius = 0.2f;
        var fighter = root.AddComponent<RagdollController>();
        fighter.ragdollHead = head.AddComponent<BodyPath>();
        Host.RunFrame();
        return fighter;
    }

    /// <summary>Puts <paramref name="character"/> into a new fighting state and returns it.</summary>
    public static RagdollAttackState Fight(RagdollController character)
    {
        character.ChangeState(new RagdollAttackState());
        return (RagdollAttackState)character.currentState!;
    }

    /// <summary>A weightless weapon body (a 0.6 × 0.2 box) at <paramref name="at"/> carrying <typeparamref name="T"/>.</summary>
    public static T Weapon<T>(Vector2 at) where T : RagdollWeapone, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.Transform.Position = at.ToVector3();
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.2f);
        go.AddComponent<Rigidbody2D>().GravityScale = 0;
        return go.AddComponent<T>();
    }

    public void Dispose() => Host.Dispose();
}
