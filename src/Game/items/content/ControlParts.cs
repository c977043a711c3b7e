using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// The painted controls that the cannons, vehicles and toys carry: a fire button a tap reaches, a pedal a finger holds,
/// a charge indicator, and a bobbing first-use hint with an arrow and a word. Each is a child of the item.
/// </summary>
internal static class ControlParts
{
    /// <summary>Radius of a fire button, world units.</summary>
    public const float ButtonRadius = 0.2f;

    private static readonly Color ButtonRed = new(0.9f, 0.18f, 0.14f);
    private static readonly Color ButtonRim = new(0.95f, 0.86f, 0.3f);
    private static readonly Color PedalGreen = new(0.25f, 0.72f, 0.3f);
    private static readonly Color PedalRim = new(0.12f, 0.35f, 0.14f);
    private static readonly Color HintYellow = new(1f, 0.9f, 0.25f);
    private static readonly Color ChargeRed = new(0.95f, 0.3f, 0.12f);

    private static readonly ItemLook ButtonLook = new(new Vector2(2 * ButtonRadius), c => c
        .Circle(ButtonRadius, ButtonRadius, ButtonRadius, ButtonRim)
        .Circle(ButtonRadius, ButtonRadius, ButtonRadius * 0.78f, ButtonRed)
        .Circle(ButtonRadius * 0.8f, ButtonRadius * 1.2f, ButtonRadius * 0.22f, new Color(1f, 0.55f, 0.5f)));

    private static readonly ItemLook PedalLook = new(new Vector2(0.5f, 0.36f), c => c
        .Round(0f, 0f, 0.5f, 0.36f, 0.08f, PedalRim)
        .Round(0.04f, 0.04f, 0.42f, 0.28f, 0.06f, PedalGreen)
        .Line(0.12f, 0.11f, 0.38f, 0.11f, 0.03f, PedalRim)
        .Line(0.12f, 0.18f, 0.38f, 0.18f, 0.03f, PedalRim)
        .Line(0.12f, 0.25f, 0.38f, 0.25f, 0.03f, PedalRim));

    private static readonly ItemLook ArrowLook = new(new Vector2(0.3f, 0.34f), c => c
        .Rect(0.1f, 0.14f, 0.1f, 0.2f, HintYellow)
        .Poly(HintYellow, 0f, 0.16f, 0.3f, 0.16f, 0.15f, 0f));

    private static readonly ItemLook ChargeLook = new(new Vector2(0.5f, 0.12f), c => c
        .Round(0f, 0f, 0.5f, 0.12f, 0.05f, ChargeRed)) { Origin = new Vector2(0, 0.06f) };

    /// <summary>A round fire button at <paramref name="at"/> on <paramref name="item"/> that a tap reaches; a trigger that adds no mass.</summary>
    public static TapControl FireButton(GameObject item, Vector3 at, Action onTap)
    {
        var button = Part(item, "fireButton", at, ButtonLook, sortingOffset: 1);
        var area = button.AddComponent<CircleCollider2D>();
        area.Radius = ButtonRadius;
        Sensor(area);
        var control = button.AddComponent<TapControl>();
        control.onTap = onTap;
        return control;
    }

    /// <summary>A pedal at <paramref name="at"/> on <paramref name="item"/>, held by a finger; a trigger that adds no mass.</summary>
    public static PressControl Pedal(GameObject item, Vector3 at, Action onPress, Action onRelease)
    {
        var pedal = Part(item, "pedal", at, PedalLook, sortingOffset: 1);
        var area = pedal.AddComponent<BoxCollider2D>();
        area.Size = PedalLook.Size;
        Sensor(area);
        var control = pedal.AddComponent<PressControl>();
        control.area = area;
        control.onPress = onPress;
        control.onRelease = onRelease;
        return control;
    }

    /// <summary>The charge indicator at <paramref name="at"/>: a bar whose animator pulses it while nothing charges.</summary>
    public static Animator ChargeIndicator(GameObject item, Vector3 at)
    {
        var bar = Part(item, "charge", at, ChargeLook, sortingOffset: 1);
        var pulse = new AnimationCurve(new Keyframe(0, 0.25f), new Keyframe(0.5f, 0.4f), new Keyframe(1, 0.25f));
        var controller = new AnimatorController();
        controller.AddState("Idle", new AnimationClip("charge-idle").SetCurve("", AnimatedProperty.ScaleX, pulse));
        var animator = bar.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>
    /// A first-use hint above <paramref name="at"/>: a word over an arrow pointing down at the control, bobbing; shown
    /// or hidden by its item when the item starts.
    /// </summary>
    public static GameObject Hint(GameObject item, Vector3 at, string word)
    {
        var hint = new GameObject("tutorials", item.Transform);
        hint.Transform.LocalPosition = at;
        var bob = new GameObject("bob", hint.Transform);
        var arrow = new GameObject("arrow", bob.Transform);
        arrow.Transform.LocalPosition = new Vector3(0, ArrowLook.Size.Y / 2 + 0.05f, 0);
        var sprite = arrow.AddComponent<SpriteRenderer>();
        sprite.Sprite = ArrowLook.Sprite("hint arrow");
        sprite.SortingOrder = ItemEffects.SortingOrder + 2;
        var text = new GameObject("word", bob.Transform);
        text.Transform.LocalPosition = new Vector3(0, ArrowLook.Size.Y + 0.3f, 0);
        var label = text.AddComponent<TextMesh>();
        label.Text = word;
        label.Size = 0.3f;
        label.Color = HintYellow;
        label.SortingOrder = ItemEffects.SortingOrder + 2;
        var lift = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.4f, 0.12f), new Keyframe(0.8f, 0));
        var controller = new AnimatorController();
        controller.AddState("Bob", new AnimationClip("hint-bob").SetCurve("bob", AnimatedProperty.PositionY, lift));
        hint.AddComponent<Animator>().Controller = controller;
        hint.SetActive(false);
        return hint;
    }

    /// <summary>A child of <paramref name="item"/> at <paramref name="at"/> showing <paramref name="look"/> in front of the item.</summary>
    public static GameObject Part(GameObject item, string name, Vector3 at, ItemLook look, int sortingOffset = 0)
    {
        var part = new GameObject(name, item.Transform);
        part.Transform.LocalPosition = at;
        var sprite = part.AddComponent<SpriteRenderer>();
        sprite.Sprite = look.Sprite(item.Name + " " + name);
        sprite.SortingOrder = ItemEffects.SortingOrder - 1 + sortingOffset;
        return part;
    }

    /// <summary>A control's area: a trigger with no density, so it neither pushes nor weighs.</summary>
    private static void Sensor(Collider2D area)
    {
        area.IsTrigger = true;
        area.Density = 0;
    }
}
