using System.Numerics;
using Engine;
using Game.Tools;

namespace Game.Items;

/// <summary>
/// The parts every machine template shares: a heavy upright root that reports its life, thuds once when it lands and
/// whose own colliders never collide with one another; kinematic moving parts carrying a melee weapon; the tap
/// control; the bobbing one-time guide; marker points.
/// </summary>
internal static class MachineParts
{
    /// <summary>Sorting order of frames, behind ragdolls; moving parts and glass are drawn in front of them.</summary>
    public const int FrameOrder = ItemEffects.SortingOrder - 25, PartOrder = ItemEffects.SortingOrder - 1;

    /// <summary>
    /// Impulse with which a kinematic part must strike a limb to hurt it: a blade moving at 4 units a second into a
    /// 0.45 kg arm strikes with about 1.8; a limb resting against a part stays under it.
    /// </summary>
    public const float PartBlow = 1.5f;

    /// <summary>The root of a machine of <paramref name="look"/> with a body of <paramref name="mass"/> kg that does not tip over.</summary>
    public static GameObject Root(string name, ItemLook look, float mass)
    {
        var go = new GameObject(name);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = look.Sprite(name);
        sprite.SortingOrder = FrameOrder;
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = mass;
        body.FreezeRotation = true;
        go.AddComponent<BaseMachine>();
        go.AddComponent<ItemObject>();
        go.AddComponent<IgroneChildCollision>();
        go.AddComponent<CollisionSoundActive>().collisionSound = MachineSounds.Thud;
        return go;
    }

    /// <summary>A box collider over the box at (<paramref name="x"/>, <paramref name="y"/>), <paramref name="w"/> by <paramref name="h"/>, of the look (units from its bottom left).</summary>
    public static BoxCollider2D Box(GameObject go, ItemLook look, float x, float y, float w, float h) => BladeTemplates.Box(go, look, new RectF(x, y, w, h));

    /// <summary>
    /// A moving part of <paramref name="look"/> at <paramref name="local"/>: a kinematic body with a box over its look,
    /// carrying a melee weapon of <paramref name="damage"/> that is counted nowhere (the machine reports itself).
    /// </summary>
    public static T MovingPart<T>(GameObject root, string name, ItemLook look, Vector3 local, int damage, float impulse = PartBlow) where T : MeleeAttack, new()
    {
        var part = new GameObject(name, root.Transform) { Tag = BladeTemplates.WeaponTag };
        part.Transform.LocalPosition = local;
        Sprite(part, look, PartOrder);
        part.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        Box(part, look, 0, 0, look.Size.X, look.Size.Y);
        return BladeTemplates.Arm(part.AddComponent<T>(), "", impulse, damage, swing: null);
    }

    /// <summary>A sprite of <paramref name="look"/> on <paramref name="go"/>.</summary>
    public static SpriteRenderer Sprite(GameObject go, ItemLook look, int order)
    {
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = look.Sprite(go.Name);
        sprite.SortingOrder = order;
        return sprite;
    }

    /// <summary>A tap on the machine runs <paramref name="switchOn"/>.</summary>
    public static void Control(GameObject root, Action switchOn) => root.AddComponent<MachineControl>().onTap.AddListener(switchOn);

    /// <summary>An empty child at <paramref name="local"/>: an end of a path, a centre, a muzzle.</summary>
    public static Transform Marker(GameObject parent, string name, Vector3 local)
    {
        var marker = new GameObject(name, parent.Transform);
        marker.Transform.LocalPosition = local;
        return marker.Transform;
    }

    /// <summary>The guide: a glove bobbing above <paramref name="button"/> (local) with "TAP" over it; the machine shows it until first used.</summary>
    public static GameObject Guide(GameObject root, Vector3 button)
    {
        var guide = new GameObject("guide", root.Transform);
        guide.Transform.LocalPosition = button + new Vector3(0, 0.2f, 0);
        var hand = new GameObject("hand", guide.Transform);
        Sprite(hand, MachineLooks.PointingHand, ItemEffects.SortingOrder + 5);
        var label = new GameObject("label", guide.Transform);
        label.Transform.LocalPosition = new Vector3(0, 0.95f, 0);
        var text = label.AddComponent<TextMesh>();
        text.Text = "TAP";
        text.Size = 0.32f;
        text.SortingOrder = ItemEffects.SortingOrder + 5;
        var bob = new AnimationClip("guide bob");
        bob.SetCurve("hand", AnimatedProperty.PositionY, new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.4f, 0.15f), new Keyframe(0.8f, 0)));
        var controller = new AnimatorController();
        controller.AddState("Bob", bob);
        guide.AddComponent<Animator>().Controller = controller;
        return guide;
    }
}
