using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// The hand-held melee items: the golden staff, the saw on a stand, the shell arm and the spring glove. Impulses are
/// set like the blades' (<see cref="BladeTemplates.HardBlow"/>): the staff's blade needs a tenth of a hard blow while
/// stretched and three tenths once freed; the moving arm and glove strike at several units a second.
/// </summary>
internal static class HandHeldTemplates
{
    /// <summary>The staff's blade threshold while stretched, and once freed (three times as much).</summary>
    public const float StaffStretchImpulse = BladeTemplates.HardBlow * 0.1f, StaffFreeImpulse = StaffStretchImpulse * 3;

    /// <summary>How far the shell arm strikes, world units.</summary>
    public const float ShellArmReach = 2.5f;

    /// <summary>Impulse the punching arm and glove need.</summary>
    public const float PunchImpulse = 2f;

    /// <summary>The glove's knock on what it strikes, newtons for one physics step: it throws a 1 kg limb at about 5 m/s.</summary>
    public const float GloveKnock = 250f;

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(MeleeContent.GoldenStaff, GoldenStaff);
        templates.Register(MeleeContent.StandSaw, StandSaw);
        templates.Register(MeleeContent.ShellArm, ShellArm);
        templates.Register(MeleeContent.SpringGlove, PunchingGlove);
    }

    /// <summary>The staff stretches as a whole, so every part of it can be grabbed.</summary>
    private static GameObject GoldenStaff()
    {
        var go = Item(MeleeContent.GoldenStaff, HandHeldLooks.GoldenStaff, 1.5f);
        go.AddComponent<BoxCollider2D>().Size = HandHeldLooks.GoldenStaff.Size;
        var blade = BladeTemplates.Arm(go.AddComponent<MeleeAttack>(), MeleeContent.GoldenStaff, StaffFreeImpulse, 30, MeleeSounds.Swing);
        var staff = go.AddComponent<GoldenStick>();
        staff.childStick = go.Transform;
        staff.childAttack = blade;
        staff.stretchImpulse = StaffStretchImpulse;
        staff.freeImpulse = StaffFreeImpulse;
        return go;
    }

    private static GameObject StandSaw()
    {
        var look = HandHeldLooks.SawStand;
        var go = Item(MeleeContent.StandSaw, look, 6f);
        BladeTemplates.Box(go, look, new RectF(0, 0, look.Size.X, 0.18f));
        BladeTemplates.Box(go, look, new RectF(0.39f, 0.15f, 0.12f, 0.36f));
        var hub = look.Local(HandHeldLooks.SawHub);
        var edge = go.AddComponent<CircleCollider2D>();
        edge.Radius = HandHeldLooks.StandBlade.Size.X / 2;
        edge.Offset = hub.ToVector2();
        var blade = new GameObject("blade", go.Transform);
        blade.Transform.LocalPosition = hub;
        var sprite = blade.AddComponent<SpriteRenderer>();
        sprite.Sprite = HandHeldLooks.StandBlade.Sprite("stand saw blade");
        sprite.SortingOrder = ItemEffects.SortingOrder - 2;
        BladeTemplates.Arm(go.AddComponent<Shaver>(), MeleeContent.StandSaw, BladeTemplates.LightBlow, 40, swing: null).attackCollider = edge;
        go.AddComponent<SawDraging>().rotateModule = blade.Transform;
        return go;
    }

    private static GameObject ShellArm()
    {
        var shellLook = HandHeldLooks.ShellBody;
        var go = Item(MeleeContent.ShellArm, shellLook, 4f);
        go.AddComponent<BoxCollider2D>().Size = shellLook.Size * 0.95f;
        var fistLook = HandHeldLooks.ShellFist;
        var arm = new GameObject("arm", go.Transform) { Tag = BladeTemplates.WeaponTag, Layer = Layers.IgnoreRaycast };
        arm.Transform.LocalPosition = new Vector3(shellLook.Size.X / 2 - fistLook.Size.X / 2 + 0.1f, -0.05f, 0);
        var sprite = arm.AddComponent<SpriteRenderer>();
        sprite.Sprite = fistLook.Sprite("shell fist");
        sprite.SortingOrder = ItemEffects.SortingOrder - 2;
        arm.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        arm.AddComponent<BoxCollider2D>().Size = fistLook.Size * 0.9f;
        arm.AddComponent<ShellArmAttack>();
        BladeTemplates.Arm(arm.AddComponent<PowerHammer>(), MeleeContent.ShellArm, PunchImpulse, 40, swing: null);
        var control = go.AddComponent<ShellArmCtrl>();
        control.arm = arm.Transform;
        control.speed = ShellArmReach;
        Sleeve(go, arm.Transform, new Vector3(shellLook.Size.X * 0.3f, -0.05f, 0));
        return go;
    }

    private static GameObject PunchingGlove() => Glove<SpringGlove>(MeleeContent.SpringGlove, HandHeldLooks.SpringBase).GameObject;

    /// <summary>
    /// A glove of kind <typeparamref name="T"/> on a spring from a base of <paramref name="baseLook"/>: the glove's own
    /// body strikes as a hammer, the drawn coil runs from the base to it and its front is the hit point.
    /// </summary>
    internal static T Glove<T>(string name, ItemLook baseLook) where T : SpringGlove, new()
    {
        var go = Item(name, baseLook, 1.5f);
        go.AddComponent<BoxCollider2D>().Size = baseLook.Size * 0.95f;
        var gloveLook = HandHeldLooks.BoxingGlove;
        var glove = new GameObject("glove", go.Transform) { Tag = BladeTemplates.WeaponTag };
        glove.Transform.LocalPosition = new Vector3(Items.SpringGlove.MinLength, 0, 0);
        ProjectileTemplates.Sprite(glove, gloveLook);
        var gloveBody = glove.AddComponent<Rigidbody2D>();
        gloveBody.Mass = 0.6f;
        glove.AddComponent<BoxCollider2D>().Size = gloveLook.Size * 0.9f;
        BladeTemplates.Arm(glove.AddComponent<PowerHammer>(), name, PunchImpulse, 35, swing: null);
        glove.AddComponent<SpringGroveHitDetaction>().force = GloveKnock;
        var front = new GameObject("hitPoint", glove.Transform);
        front.Transform.LocalPosition = new Vector3(gloveLook.Size.X / 2, 0, 0);
        var spring = go.AddComponent<DistanceJoint2D>();
        spring.ConnectedBody = gloveBody;
        spring.ConnectedAnchor = Vector2.Zero;
        spring.Distance = Items.SpringGlove.MinLength;
        var line = go.AddComponent<LineRenderer>();
        line.Texture = HandHeldLooks.Coil();
        line.StartWidth = line.EndWidth = 0.16f;
        line.SortingOrder = ItemEffects.SortingOrder - 2;
        var punch = go.AddComponent<T>();
        punch.slasherRb = gloveBody;
        punch.hitPoint = front.Transform;
        punch.slashCurve = AnimationCurve.Linear(0, 0.06f, 1, 0.3f);
        punch.punchClip = MeleeSounds.Punch;
        return punch;
    }

    /// <summary>The arm's sleeve: a line from the shell's mouth at <paramref name="mouth"/> to the fist, so the fist never floats free.</summary>
    private static void Sleeve(GameObject shell, Transform fist, Vector3 mouth)
    {
        var start = new GameObject("mouth", shell.Transform);
        start.Transform.LocalPosition = mouth;
        var sleeve = new GameObject("sleeve", shell.Transform);
        var line = sleeve.AddComponent<LineRenderer>();
        line.StartWidth = line.EndWidth = 0.1f;
        line.StartColor = line.EndColor = HandHeldLooks.SkinTone;
        line.SortingOrder = ItemEffects.SortingOrder - 3;
        var tether = sleeve.AddComponent<ItemTether>();
        tether.from = start.Transform;
        tether.to = fist;
    }

    /// <summary>An item root of <paramref name="look"/> with a body of <paramref name="mass"/> kg, edited as a melee weapon.</summary>
    private static GameObject Item(string name, ItemLook look, float mass)
    {
        var go = new GameObject(name);
        ProjectileTemplates.Sprite(go, look);
        go.AddComponent<Rigidbody2D>().Mass = mass;
        go.AddComponent<Tools.MeleeWeaponeObject>();
        return go;
    }
}
