using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Tools;

namespace Game.Items;

/// <summary>
/// The creatures of the Animals category. Each is a root with its body, collider, <see cref="AnimalBody"/> (the zombie
/// its <see cref="ZombieBody"/>), its controller searching the ragdolls' "Character" layer, an animator of the states
/// "idle", "jump", "attack" and "dead" (the virus: "virusIde", "virusAttack"), and its drawing on a child, which is
/// what breaks when a weapon kills it. Masses and pushes are set against the 10 kg ragdoll.
/// </summary>
internal static class CreatureTemplates
{
    /// <summary>Masses, kilograms.</summary>
    public const float BeeMass = 0.05f, LeechMass = 0.1f, PiranhaMass = 0.12f, VirusMass = 0.05f, ZombieMass = 20;

    /// <summary>
    /// The zombie's walking force factor: speed × 1000 × frame time newtons. The stated 50 was set for another engine's
    /// masses; 3.5 walks 20 kg at about 1.2 units a second on its slippery soles against <see cref="ZombieDrag"/>.
    /// </summary>
    public const float ZombieSpeed = 3.5f;

    /// <summary>Linear drag of the zombie, so its walking force gives a steady shamble.</summary>
    public const float ZombieDrag = 2;

    /// <summary>The zombie's claw: health it takes a blow, and the impulse a blow needs (it swings at about 3 units a second).</summary>
    public const int ClawDamage = 12;

    public const float ClawBlow = 0.6f;

    /// <summary>The virus's blast at the infected limb: push, reach and damage; a small one, so the host survives a few.</summary>
    public const float VirusBlastForce = 4, VirusBlastRange = 1.2f;

    public const int VirusBlastDamage = 15;

    /// <summary>Seconds of one step of the zombie's walk and of one chop of its attack.</summary>
    public const float StepSeconds = 1f, ChopSeconds = 0.5f;

    public const string VirusBlast = "VirusBlast", LeechBlood = "LeechBlood";

    private static readonly Color Blood = new(0.55f, 0.04f, 0.04f);

    /// <summary>The zombie's soles: it shuffles on them instead of sticking to the ground.</summary>
    private static readonly PhysicsMaterial2D Soles = new("zombie soles", friction: 0.05f);

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(VirusBlast, Blast);
        templates.Register(LeechBlood, BloodBurst);
        templates.Register(CreatureContent.Bee, Bee);
        templates.Register(CreatureContent.Leech, Leech);
        templates.Register(CreatureContent.Piranha, Piranha);
        templates.Register(CreatureContent.Virus, Virus);
        templates.Register(CreatureContent.Zombie, Zombie);
    }

    private static GameObject Bee()
    {
        var (go, body) = Creature(CreatureContent.Bee, CreatureLooks.Bee, BeeMass, Bob("idle", 0.04f, 0.3f), Lunge("attack"));
        body.GravityScale = 0;
        go.AddComponent<CircleCollider2D>().Radius = 0.14f;
        var bee = Controller<BeeController>(go, body);
        bee.m_animator!.Controller!.AddAnyStateTransition("attack").When(AnimatorConditionMode.If, BeeController.AttackTrigger);
        return go;
    }

    private static GameObject Leech()
    {
        var look = CreatureLooks.Leech;
        var (go, body) = Creature(CreatureContent.Leech, look, LeechMass, Bob("idle", 0.03f, 0.8f), Lunge("jump"), Bob("attack", 0.08f, 0.25f));
        var leech = Controller<LeechController>(go, body);
        go.Transform.LocalScale = new Vector3(leech.defaultScale);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2.2f, 0.6f);
        box.Offset = look.Local(new Vector2(1.2f, 0.36f)).ToVector2();
        leech.attackPosition = MachineParts.Marker(go, "mouth", look.Local(new Vector2(2.35f, 0.36f)));
        leech.groundedPoint = MachineParts.Marker(go, "belly", look.Local(new Vector2(1.2f, 0.05f)));
        leech.blood = Runtime.Current.Templates.Get(LeechBlood);
        AnimalBodyOf(go).destroyBody = true;
        Transitions(leech.m_animator!, ("jump", LeechJump.JumpTrigger));
        return go;
    }

    private static GameObject Piranha()
    {
        var look = CreatureLooks.Piranha;
        var (go, body) = Creature(CreatureContent.Piranha, look, PiranhaMass, Bob("idle", 0.02f, 0.5f), Lunge("jump"), Lunge("attack"));
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.44f, 0.3f);
        var piranha = Controller<PiranhaController>(go, body);
        piranha.attackPosition = MachineParts.Marker(go, "mouth", look.Local(new Vector2(0.56f, 0.13f)));
        piranha.groundedPoint = MachineParts.Marker(go, "belly", look.Local(new Vector2(0.24f, 0f)));
        Transitions(piranha.m_animator!, ("jump", PiranhaJump.JumpTrigger), ("attack", PiranhaBit.AttackTrigger));
        return go;
    }

    private static GameObject Virus()
    {
        var (go, body) = Creature(CreatureContent.Virus, CreatureLooks.Virus, VirusMass, Spin(VirussController.IdleState, 40), Spin(VirussController.AttackState, 240));
        go.AddComponent<CircleCollider2D>().Radius = 0.13f;
        var virus = Controller<VirussController>(go, body);
        virus.explosion = Runtime.Current.Templates.Get(VirusBlast);
        return go;
    }

    private static GameObject Zombie()
    {
        var go = new GameObject(CreatureContent.Zombie);
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = ZombieMass;
        body.FreezeRotation = true;
        body.LinearDrag = ZombieDrag;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.5f, 1.7f);
        box.SharedMaterial = Soles;
        var zombieBody = go.AddComponent<ZombieBody>();
        zombieBody.rigid = body;
        zombieBody.id = CreatureContent.Zombie;
        var ctrl = go.AddComponent<ZombieCtrl>();
        ctrl.mask = CharacterLayer.Mask;
        Part(go.Transform, "legBack", CreatureLooks.ZombieLeg, new Vector2(-0.04f, -0.25f), -2);
        Part(go.Transform, "armBack", CreatureLooks.ZombieArm, new Vector2(-0.02f, 0.38f), -1);
        Part(go.Transform, "torso", CreatureLooks.ZombieTorso, new Vector2(0, -0.25f), 0);
        Part(go.Transform, "head", CreatureLooks.ZombieHead, new Vector2(0.03f, 0.44f), 1);
        Part(go.Transform, "legFront", CreatureLooks.ZombieLeg, new Vector2(0.04f, -0.25f), 2);
        var arm = Part(go.Transform, "armFront", CreatureLooks.ZombieArm, new Vector2(0.02f, 0.36f), 3);
        var hand = MachineParts.Marker(arm.GameObject, "hand", CreatureLooks.ZombieArm.Local(new Vector2(0.55f, 0.07f)));
        var move = go.AddComponent<ZombieMove>();
        move.rb = body;
        move.speed = ZombieSpeed;
        move.SetZombieCtrl(ctrl);
        move.animation = go.AddComponent<SkeletonAnimation>().AddAnimation(Walk()).AddAnimation(Chop());
        move.animator = Claw(go, hand, ctrl);
        go.AddComponent<ItemObject>();
        return go;
    }

    /// <summary>
    /// The attack object, off until the zombie first stands at a ragdoll: a clawed hand on a kinematic body that follows
    /// the front hand, carrying the blow, its own animator flexing the fingers in its state "ZombieAttack".
    /// </summary>
    private static Animator Claw(GameObject zombie, Transform hand, ZombieCtrl ctrl)
    {
        var go = new GameObject("attack", zombie.Transform);
        go.Transform.LocalPosition = hand.Position;
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = CreatureLooks.ZombieClaw.Size;
        box.Offset = CreatureLooks.ZombieClaw.Local(CreatureLooks.ZombieClaw.Size / 2).ToVector2();
        Part(go.Transform, "fingers", CreatureLooks.ZombieClaw, Vector2.Zero, 4);
        var claw = go.AddComponent<MeleeAttack>();
        claw.id = "";
        claw.rigid = body;
        claw.damage = ClawDamage;
        claw.implusDamage = ClawBlow;
        go.AddComponent<ZombieAttack>().SetZombieCtrl(ctrl);
        go.AddComponent(new MoveRigidbody { target = hand });
        var animator = go.AddComponent<Animator>();
        var controller = new AnimatorController();
        controller.AddState(ZombieMove.AttackState, new AnimationClip(ZombieMove.AttackState).SetCurve("fingers", AnimatedProperty.RotationZ, Swing(ChopSeconds, 25)));
        animator.Controller = controller;
        go.SetActive(false);
        return animator;
    }

    /// <summary>The zombie's walk: legs swinging against each other, arms stretched forward, swaying.</summary>
    private static AnimationClip Walk() => new AnimationClip("walk")
        .SetCurve("legFront", AnimatedProperty.RotationZ, Swing(StepSeconds, 22))
        .SetCurve("legBack", AnimatedProperty.RotationZ, Swing(StepSeconds, -22))
        .SetCurve("armFront", AnimatedProperty.RotationZ, Swing(StepSeconds, 6))
        .SetCurve("armBack", AnimatedProperty.RotationZ, Swing(StepSeconds, -6))
        .SetCurve("head", AnimatedProperty.RotationZ, Swing(StepSeconds, 5));

    /// <summary>The zombie's attack: the front arm chopping down from above its head, the back one clawing low, the legs still.</summary>
    private static AnimationClip Chop() => new AnimationClip("attack")
        .SetCurve("armFront", AnimatedProperty.RotationZ, new AnimationCurve(new Keyframe(0, 50), new Keyframe(ChopSeconds * 0.6f, -45), new Keyframe(ChopSeconds, 50)))
        .SetCurve("armBack", AnimatedProperty.RotationZ, Swing(ChopSeconds, 30))
        .SetCurve("legFront", AnimatedProperty.RotationZ, AnimationCurve.Constant(0, 1, 0))
        .SetCurve("legBack", AnimatedProperty.RotationZ, AnimationCurve.Constant(0, 1, 0));

    /// <summary>The virus's blast: a small explosive that goes off as it appears, sparing its virus.</summary>
    private static GameObject Blast()
    {
        var go = new GameObject(VirusBlast);
        var collider = go.AddComponent<CircleCollider2D>();
        collider.Radius = 0.05f;
        collider.IsTrigger = true;
        var blast = go.AddComponent<VirusBlast>();
        blast.id = VirusBlast;
        blast.col = collider;
        blast.force = VirusBlastForce;
        blast.maxRange = VirusBlastRange;
        blast.damage = VirusBlastDamage;
        blast.delayTime = 0;
        blast.exploisionSound = ItemSounds.Explosion;
        blast.ExplosivesVisual = Runtime.Current.Templates.Get(ItemsContent.ExplosionName);
        return go;
    }

    /// <summary>The blood a killed leech leaves: a burst of red drops that falls and fades.</summary>
    private static GameObject BloodBurst()
    {
        var go = new GameObject(LeechBlood);
        var drops = ItemEffects.Burst(go, count: 14, lifetime: 0.7f, speed: MinMaxCurve.Between(1f, 3f), size: MinMaxCurve.Between(0.04f, 0.08f), Blood);
        drops.Main.GravityModifier = 1;
        return go;
    }

    /// <summary>A creature's root: its drawing on a child, a body of <paramref name="mass"/> kg that does not turn, and its animator of <paramref name="states"/>.</summary>
    private static (GameObject Root, Rigidbody2D Body) Creature(string name, ItemLook look, float mass, params AnimationClip[] states)
    {
        var go = new GameObject(name);
        Part(go.Transform, "body", look, Vector2.Zero, 0);
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = mass;
        body.FreezeRotation = true;
        var animal = go.AddComponent<AnimalBody>();
        animal.rigid = body;
        animal.id = name;
        var controller = new AnimatorController();
        foreach (var state in states) controller.AddState(state.Name, state);
        controller.AddState(AnimalController.DeadTrigger, new AnimationClip(AnimalController.DeadTrigger).SetCurve("body", AnimatedProperty.RotationZ, AnimationCurve.Linear(0, 0, 0.4f, 180)));
        controller.AddAnyStateTransition(AnimalController.DeadTrigger).When(AnimatorConditionMode.If, AnimalController.DeadTrigger);
        go.AddComponent<Animator>().Controller = controller;
        go.AddComponent<ItemObject>();
        return (go, body);
    }

    /// <summary>The creature's controller, searching the ragdolls' layer, with its body and animator.</summary>
    private static T Controller<T>(GameObject go, Rigidbody2D body) where T : AnimalController, new()
    {
        var controller = go.AddComponent<T>();
        controller.id = go.Name;
        controller.targetLayer = CharacterLayer.Mask;
        controller.rb = body;
        controller.m_animator = go.GetComponent<Animator>();
        return controller;
    }

    private static AnimalBody AnimalBodyOf(GameObject go) => go.GetComponent<AnimalBody>()!;

    /// <summary>Any-state transitions of <paramref name="animator"/>: to each state on its trigger, then back to "idle" once it has played.</summary>
    private static void Transitions(Animator animator, params (string State, string Trigger)[] triggers)
    {
        var controller = animator.Controller!;
        foreach (var (state, trigger) in triggers)
        {
            controller.AddAnyStateTransition(state).When(AnimatorConditionMode.If, trigger);
            controller.GetState(state)?.AddTransition("idle").AfterExitTime();
        }
    }

    /// <summary>The drawing bobbing up and down by <paramref name="height"/> every <paramref name="seconds"/>.</summary>
    private static AnimationClip Bob(string name, float height, float seconds) =>
        new AnimationClip(name).SetCurve("body", AnimatedProperty.PositionY, new AnimationCurve(new Keyframe(0, 0), new Keyframe(seconds / 2, height), new Keyframe(seconds, 0)));

    /// <summary>The drawing thrust forward (left) and back, once.</summary>
    private static AnimationClip Lunge(string name) =>
        new AnimationClip(name, loop: false).SetCurve("body", AnimatedProperty.RotationZ, new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.12f, 20), new Keyframe(0.3f, 0)));

    /// <summary>The drawing turning round at <paramref name="degreesPerSecond"/>.</summary>
    private static AnimationClip Spin(string name, float degreesPerSecond) =>
        new AnimationClip(name).SetCurve("body", AnimatedProperty.RotationZ, AnimationCurve.Linear(0, 0, 1, degreesPerSecond));

    /// <summary>A swing of <paramref name="degrees"/> each way and back over <paramref name="seconds"/>.</summary>
    private static AnimationCurve Swing(float seconds, float degrees) => new(
        new Keyframe(0, 0), new Keyframe(seconds / 4, degrees), new Keyframe(seconds / 2, 0), new Keyframe(seconds * 3 / 4, -degrees), new Keyframe(seconds, 0));

    private static Transform Part(Transform parent, string name, ItemLook look, Vector2 at, int order)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at.ToVector3();
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = look.Sprite(name);
        renderer.SortingOrder = ItemEffects.SortingOrder - 4 + order;
        return go.Transform;
    }
}
