using System.Numerics;
using Engine;
using Game.Tools;

namespace Game.Items;

/// <summary>
/// The gadgets of the Tools category: the tesla coil, the vacuum head and the hover crate. None counts in the
/// live-item table. The vacuum head pulls at 5 units a second whatever the mass (the stated 100 × 0.02 s step gives 2,
/// which barely moves a ragdoll against its own balance).
/// </summary>
internal static class GadgetTemplates
{
    /// <summary>Masses, kilograms.</summary>
    public const float CoilMass = 8, HeadMass = 12, ImpellerMass = 0.4f, ConeMass = 15, CrateMass = 3;

    /// <summary>The vacuum head's suction: speed = this × the 0.02 s step, units a second.</summary>
    public const float HeadSuction = 250;

    /// <summary>
    /// The vacuum cone's pull at its nozzle, newtons on each collider it reaches (a ragdoll is pulled limb by limb): the
    /// stated 100 was set for another engine's masses; 20 draws a 10 kg ragdoll at twice its weight near the mouth and
    /// about its weight halfway out.
    /// </summary>
    public const float ConeSuction = 20;

    /// <summary>Radius of the vacuum cone's catch round its mouth, where broken blades' pieces are taken in.</summary>
    public const float ConeCatchRadius = 0.6f;

    /// <summary>Degrees a second of the head's impeller, of the cone's fan and of the crate's propeller.</summary>
    public const float ImpellerSpeed = 540, FanSpeed = 720, PropellerSpeed = 900;

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(GadgetContent.TeslaCoil, TeslaCoil);
        templates.Register(GadgetContent.VacuumHead, VacuumHead);
        templates.Register(GadgetContent.VacuumCone, VacuumCone);
        templates.Register(GadgetContent.HoverCrate, HoverCrate);
    }

    private static GameObject TeslaCoil()
    {
        var look = GadgetLooks.TeslaCoil;
        var go = Item(GadgetContent.TeslaCoil, look, CoilMass);
        var column = go.AddComponent<BoxCollider2D>();
        column.Size = new Vector2(0.6f, 1.55f);
        column.Offset = look.Local(new Vector2(0.4f, 0.78f)).ToVector2();
        var ring = go.AddComponent<CircleCollider2D>();
        ring.Radius = 0.3f;
        ring.Offset = look.Local(GadgetLooks.CoilTop).ToVector2();
        Glow(go);
        var top = new GameObject("top", go.Transform);
        top.Transform.LocalPosition = look.Local(GadgetLooks.CoilTop);
        var spell = top.AddComponent<LightningEffect>();
        spell.StartObject = top;
        spell.HitMask = 0;
        spell.Width = 0.05f;
        spell.GlowWidth = 0.2f;
        spell.SegmentLength = 0.3f;
        spell.Jitter = 0.18f;
        spell.SortingOrder = ItemEffects.SortingOrder + 3;
        var coil = go.AddComponent<TeslaCoil>();
        coil.id = GadgetContent.TeslaCoil;
        coil.lockToTarget = true;
        coil.spell = spell;
        coil.impact = Sparks(go.Transform);
        return go;
    }

    private static GameObject VacuumHead()
    {
        var look = GadgetLooks.VacuumHead;
        var go = Item(GadgetContent.VacuumHead, look, HeadMass);
        var canister = go.AddComponent<BoxCollider2D>();
        canister.Size = new Vector2(0.8f, 0.82f);
        canister.Offset = look.Local(new Vector2(0.4f, 0.45f)).ToVector2();
        var nozzle = go.AddComponent<BoxCollider2D>();
        nozzle.Size = new Vector2(0.8f, 0.6f);
        nozzle.Offset = look.Local(new Vector2(1.5f, 0.45f)).ToVector2();
        var suction = MachineParts.Marker(go, "suction", look.Local(GadgetLooks.SuctionPoint));
        var zone = new GameObject("zone", go.Transform);
        zone.Transform.LocalPosition = look.Local(GadgetLooks.SuctionPoint + new Vector2(1.5f, 0));
        var area = zone.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(3.2f, 1.5f);
        area.IsTrigger = true;
        area.Density = 0;
        var head = zone.AddComponent<VacumHead>();
        head.targetTransform = suction;
        head.force = HeadSuction;
        Hose(go.Transform, MachineParts.Marker(go, "hoseStart", look.Local(GadgetLooks.HoseStart)), MachineParts.Marker(go, "hoseEnd", look.Local(GadgetLooks.HoseEnd)));
        Impeller(go, suction.LocalPosition);
        return go;
    }

    private static GameObject VacuumCone()
    {
        var look = GadgetLooks.VacuumCone;
        var go = Item(GadgetContent.VacuumCone, look, ConeMass);
        var housing = go.AddComponent<BoxCollider2D>();
        housing.Size = new Vector2(0.6f, 0.6f);
        housing.Offset = look.Local(new Vector2(0.3f, 0.55f)).ToVector2();
        var funnel = go.AddComponent<PolygonCollider2D>();
        funnel.Points = [.. new[] { new Vector2(0.55f, 0.3f), new Vector2(1.8f, 0), new Vector2(1.8f, 1.1f), new Vector2(0.55f, 0.8f) }.Select(p => look.Local(p).ToVector2())];
        var mouth = go.AddComponent<CircleCollider2D>();
        mouth.Radius = ConeCatchRadius;
        mouth.Offset = look.Local(GadgetLooks.ConeNozzle).ToVector2();
        mouth.IsTrigger = true;
        mouth.Density = 0;
        var cone = go.AddComponent<VacumAttack>();
        cone.gravityForce = ConeSuction;
        cone.point = MachineParts.Marker(go, "point", look.Local(GadgetLooks.ConeNozzle));
        cone.pointCenter = MachineParts.Marker(go, "pointCenter", look.Local(GadgetLooks.ConeCentre));
        var fan = new GameObject("fan", go.Transform);
        fan.Transform.LocalPosition = look.Local(GadgetLooks.ConeFan);
        var renderer = fan.AddComponent<SpriteRenderer>();
        renderer.Sprite = GadgetLooks.Fan.Sprite("fan");
        renderer.SortingOrder = ItemEffects.SortingOrder + 1;
        fan.AddComponent(new Rotator { speed = FanSpeed, ReverseZ = true });
        return go;
    }

    private static GameObject HoverCrate()
    {
        var look = GadgetLooks.HoverCrate;
        var go = Item(GadgetContent.HoverCrate, look, CrateMass);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.8f, 0.8f);
        box.Offset = look.Local(new Vector2(0.4f, 0.4f)).ToVector2();
        var propeller = new GameObject("propeller", go.Transform);
        propeller.Transform.LocalPosition = look.Local(new Vector2(0.4f, 0.98f));
        var renderer = propeller.AddComponent<SpriteRenderer>();
        renderer.Sprite = GadgetLooks.Propeller.Sprite("propeller");
        renderer.SortingOrder = ItemEffects.SortingOrder - 1;
        propeller.AddComponent(new Rotator { speed = PropellerSpeed, ForwardY = true });
        go.AddComponent<Fly>();
        return go;
    }

    /// <summary>A root with <paramref name="look"/>'s sprite, a body of <paramref name="mass"/> kg, edited as an item.</summary>
    private static GameObject Item(string name, ItemLook look, float mass)
    {
        var go = new GameObject(name);
        ProjectileTemplates.Sprite(go, look);
        go.AddComponent<Rigidbody2D>().Mass = mass;
        go.AddComponent<ItemObject>();
        return go;
    }

    /// <summary>A pale copy of the coil's sprite, a little larger, behind it.</summary>
    private static void Glow(GameObject coil)
    {
        var glow = new GameObject("glow", coil.Transform);
        glow.Transform.LocalScale = new Vector3(1.12f, 1.06f, 1);
        var renderer = glow.AddComponent<SpriteRenderer>();
        renderer.Color = GadgetLooks.CoilGlow;
        renderer.SortingOrder = ItemEffects.SortingOrder - 2;
        glow.AddComponent<Mask>().Apply();
    }

    /// <summary>The flash at a struck limb: a burst of blue-white sparks, played where the coil moves it.</summary>
    private static ParticleSystem Sparks(Transform coil)
    {
        var sparks = ItemEffects.Emitter("impact", coil, Vector3.Zero);
        sparks.Main.StartLifetime = MinMaxCurve.Between(0.15f, 0.35f);
        sparks.Main.StartSpeed = MinMaxCurve.Between(1.5f, 4f);
        sparks.Main.StartSize = MinMaxCurve.Between(0.04f, 0.09f);
        sparks.Main.StartColor = MinMaxGradient.Between(new Color(0.8f, 0.9f, 1f), new Color(0.45f, 0.6f, 1f));
        sparks.Main.GravityModifier = 0.3f;
        sparks.Shape.Shape = ParticleEmitterShape.Circle;
        sparks.Shape.Radius = 0.05f;
        sparks.OverLifetime.Color = ItemEffects.FadeOut;
        sparks.Emission.AddBurst(new ParticleBurst(0, 12));
        return sparks;
    }

    /// <summary>The head's hose: a dark line from the canister to the nozzle that ripples as the head sucks.</summary>
    private static void Hose(Transform head, Transform from, Transform to)
    {
        var hose = new GameObject("hose", head);
        var line = hose.AddComponent<LineRenderer>();
        line.StartWidth = 0.09f;
        line.EndWidth = 0.09f;
        line.StartColor = new Color(0.16f, 0.17f, 0.2f);
        line.EndColor = line.StartColor;
        line.SortingOrder = ItemEffects.SortingOrder - 2;
        hose.AddComponent(new WaveLineRenderer { pointA = from, pointB = to, waveAmplitude = 0.06f, waveFrequency = 1.5f, waveSpeed = 8 });
    }

    /// <summary>A bar hinged in the head's mouth that turns at a constant rate whatever it strikes.</summary>
    private static void Impeller(GameObject head, Vector3 at)
    {
        var impeller = new GameObject("impeller", head.Transform);
        impeller.Transform.LocalPosition = at;
        var renderer = impeller.AddComponent<SpriteRenderer>();
        renderer.Sprite = GadgetLooks.Impeller.Sprite("impeller");
        renderer.SortingOrder = ItemEffects.SortingOrder - 2;
        var body = impeller.AddComponent<Rigidbody2D>();
        body.Mass = ImpellerMass;
        body.GravityScale = 0;
        impeller.AddComponent<BoxCollider2D>().Size = GadgetLooks.Impeller.Size;
        var hinge = impeller.AddComponent<HingeJoint2D>();
        hinge.ConnectedBody = head.GetComponent<Rigidbody2D>();
        impeller.AddComponent(new RotateAroundPoint { rotateSpeed = ImpellerSpeed });
    }
}
