using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The machines switched on by a tap: the guillotine, the press and the washing machine, each with its one-time
/// guide over the button on its base; and the jet engine. The guillotine's and the press's frames stand on their
/// bases alone, so a ragdoll can be dragged in between their posts. Forces and blows are set against the 10 kg ragdoll (see <see cref="MachineParts.PartBlow"/>).
/// </summary>
internal static class MachineTemplates
{
    /// <summary>Damage of the guillotine's blade and of the press's plate (a limb's intact state holds 100).</summary>
    public const int BladeDamage = 150, PlateDamage = 120;

    /// <summary>Impulse the press's slow plate (about 0.7 units a second) needs: a 0.9 kg head gives about 0.6.</summary>
    public const float PlateBlow = 0.3f;

    /// <summary>
    /// The washing machine's push on each body in its drum at full spin, N: about three times the weight of the heaviest
    /// limb. The swirl angle advances once for every body, so with a ragdoll's dozen limbs in the drum the push turns
    /// several times a second and tumbles the ragdoll; a lone 1 kg body, pushed round steadily, still stays in the
    /// drum (at 70 it is flung out of the cabinet).
    /// </summary>
    public const float SwirlForce = 50f;

    /// <summary>How far past the drum's rim the swirl reaches, so bodies lying against the cabinet's walls still swirl.</summary>
    public const float SwirlReach = 0.15f;

    /// <summary>The jet engine's push: 10 units a second at 60 frames a second and full thrust.</summary>
    public const float JetPush = 600f;

    /// <summary>The exhaust's full push on bodies behind the engine, N.</summary>
    public const float ExhaustForce = 60f;

    /// <summary>Relative speed of a crash that shakes the camera, units a second (the engine flies at 10).</summary>
    public const float JetCrashSpeed = 8f;

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(MachinesContent.Guillotine, Guillotine);
        templates.Register(MachinesContent.Press, Press);
        templates.Register(MachinesContent.WashingMachine, WashingMachine);
        templates.Register(MachinesContent.JetEngine, JetEngine);
    }

    private static GameObject Guillotine()
    {
        var look = MachineLooks.GuillotineFrame;
        var go = MachineParts.Root(MachinesContent.Guillotine, look, 60);
        MachineParts.Box(go, look, 0, 0, 3, 0.3f);
        var raised = look.Local(new Vector2(1.5f, 3.6f));
        var blade = MachineParts.MovingPart<Axe>(go, "blade", MachineLooks.GuillotineBlade, raised, BladeDamage);
        var machine = go.AddComponent<GuillotineMachineController>();
        machine.slasherRb = blade.GetComponent<Rigidbody2D>();
        machine.idlePos = MachineParts.Marker(go, "idlePos", raised);
        machine.endPos = MachineParts.Marker(go, "endPos", look.Local(new Vector2(1.5f, 1.2f)));
        machine.slashCurve = AnimationCurve.Linear(0, 0.01f, 0.6f, 0.08f);
        machine.guide = MachineParts.Guide(go, look.Local(MachineLooks.GuillotineButton));
        MachineParts.Control(go, machine.Slash);
        return go;
    }

    private static GameObject Press()
    {
        var look = MachineLooks.PressFrame;
        var go = MachineParts.Root(MachinesContent.Press, look, 60);
        MachineParts.Box(go, look, 0, 0, 2.6f, 0.3f);
        var raised = look.Local(new Vector2(1.3f, 2.9f));
        var plate = MachineParts.MovingPart<PowerHammer>(go, "plate", MachineLooks.PressPlate, raised, PlateDamage, PlateBlow);
        var machine = go.AddComponent<PressureMachine>();
        machine.rb = plate.GetComponent<Rigidbody2D>();
        machine.startPos = MachineParts.Marker(go, "startPos", raised);
        machine.endPos = MachineParts.Marker(go, "endPos", look.Local(new Vector2(1.3f, 0.5f)));
        machine.guide = MachineParts.Guide(go, look.Local(MachineLooks.PressButton));
        MachineParts.Control(go, machine.Active);
        return go;
    }

    private static GameObject WashingMachine()
    {
        var look = MachineLooks.WasherCabinet;
        var go = MachineParts.Root(MachinesContent.WashingMachine, look, 40);
        MachineParts.Box(go, look, 0, 0, 2.2f, 0.25f);
        MachineParts.Box(go, look, 0, 0.25f, 0.15f, 2.35f);
        MachineParts.Box(go, look, 2.05f, 0.25f, 0.15f, 2.35f);
        var centre = look.Local(MachineLooks.DrumCentre);
        var drum = new GameObject("drum", go.Transform);
        drum.Transform.LocalPosition = centre;
        MachineParts.Sprite(drum, MachineLooks.Drum, MachineParts.FrameOrder + 1);
        var glass = new GameObject("glass", go.Transform);
        glass.Transform.LocalPosition = centre;
        MachineParts.Sprite(glass, MachineLooks.DrumGlass, MachineParts.PartOrder);
        var machine = go.AddComponent<WashingMachine>();
        machine.rotateCenter = MachineParts.Marker(go, "rotateCenter", centre);
        machine.radius = MachineLooks.DrumRadius + SwirlReach;
        machine.force = SwirlForce;
        machine.longGiat = drum.Transform;
        machine.guide = MachineParts.Guide(go, look.Local(MachineLooks.WasherButton));
        MachineParts.Control(go, machine.active);
        return go;
    }

    private static GameObject JetEngine()
    {
        var look = MachineLooks.JetEngine;
        var go = new GameObject(MachinesContent.JetEngine);
        ProjectileTemplates.Sprite(go, look);
        go.AddComponent<Rigidbody2D>().Mass = 3;
        go.AddComponent<BoxCollider2D>().Size = look.Size * 0.95f;
        go.AddComponent<BaseMachine>();
        go.AddComponent<Tools.ItemObject>();
        var nozzle = look.Local(new Vector2(look.Size.X, look.Size.Y / 2));
        var exhaust = new GameObject("exhaust", go.Transform);
        exhaust.Transform.LocalPosition = nozzle + new Vector3(0.75f, 0, 0);
        var blast = exhaust.AddComponent<BoxCollider2D>();
        blast.Size = new Vector2(1.5f, look.Size.Y);
        blast.IsTrigger = true;
        blast.Density = 0;
        var push = exhaust.AddComponent<AreaEffector2D>();
        push.ForceMagnitude = ExhaustForce;
        var flame = new GameObject("flame", go.Transform);
        flame.Transform.LocalPosition = nozzle;
        flame.Transform.LocalScale = Vector3.Zero;
        MachineParts.Sprite(flame, MachineLooks.JetFlame, ItemEffects.SortingOrder - 2);
        var engine = go.AddComponent<JetEngine>();
        engine.pushForce = JetPush;
        engine.efector2D = push;
        engine.effect = flame;
        var crash = go.AddComponent<CollisionForceEventInvoker>();
        crash.ImpushThreshold = JetCrashSpeed;
        crash.ActiveEvent.AddListener(ShakeOnCrash);
        return go;
    }

    private static void ShakeOnCrash() => ShakeCamera.instance?.ActiceAnim();
}
