using System.Numerics;
using Engine;
using Engine.UI;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// Which limbs of a body plan play a part in the titan: the body that flights move (<see cref="TitanAction.startPosition"/>),
/// the limb whose hinge holds the head (<see cref="TitanAction.hingeHead"/>), the limbs whose balance the attack steps
/// set (<see cref="TitanAction.balances"/>), and where the attack buttons stand, a world offset from the flying body.
/// </summary>
public sealed record TitanRoles(string StartLimb, string HeadLimb, string[] BalancedLimbs, Vector2 ButtonOffset)
{
    /// <summary>The humanoid's roles: flights move the upper body, the head hangs on its own hinge, attacks set the arms' balance.</summary>
    public static TitanRoles Humanoid(Vector2 buttonOffset) => new(TitanHumanoid.UpperBody, TitanHumanoid.Head, TitanHumanoid.Arms, buttonOffset);
}

/// <summary>
/// Builds a titan template: a root carrying the family's <typeparamref name="T"/>, tagged with the family tag, whose
/// limbs (from a <see cref="LimbPlan"/> plan, parents first) each get a painted sprite, a collider, a rigid body
/// capped at <see cref="TitanForces.MaxSpeed"/>, a hinge towards the trunk it owns, a balance, a <see cref="BodyPath"/>
/// with the plan's health and the selectable component of limbs; and the attack buttons with the first-use hint on a
/// canvas of the titan's own that keeps them beside the flying body. <see cref="Finish"/> puts every body part on the
/// "Titan" layer and checks the attack count against the family's attacks.
/// </summary>
/// <example>
/// <code>
/// var b = new TitanTemplateBuilder&lt;TitanChainSaw&gt;("TitanChainSaw", "TitanChainSaw", plan, Paint, TitanRoles.Humanoid(new(2.5f, 1)));
/// b.Titan.btnClickAction = b.Button("SLASH", b.Titan.ActionBtn1);
/// b.Hint("TAP A BUTTON TO ATTACK");
/// return b.Finish(amountAttack: 2);
/// </code>
/// </example>
public sealed class TitanTemplateBuilder<T> where T : TitanAction, new()
{
    /// <summary>Sort order of the titans' button canvases: under the control panel, the shell and the HUD.</summary>
    public const int ButtonCanvasOrder = 3;

    /// <summary>Size of an attack button and the gap between two, canvas units.</summary>
    public static readonly Vector2 ButtonSize = new(150, 60);

    public const float ButtonGap = 10;

    private readonly Dictionary<string, BodyPath> limbs = [];
    private readonly RectTransform panel;
    private readonly string familyTag;
    private int buttons;

    /// <param name="name">The template's name, also the titan's object name and the key of its hint.</param>
    /// <param name="familyTag">The family tag every body part carries.</param>
    /// <param name="plan">The limbs, parents before children.</param>
    /// <param name="paint">The family's picture of a limb (its own texture).</param>
    /// <param name="roles">Which limbs fly, hold the head and take the attack balance.</param>
    /// <param name="material">What the limbs are made of (steel limbs spark and leak oil).</param>
    /// <param name="hitClip">The sound of a hit on a limb.</param>
    public TitanTemplateBuilder(string name, string familyTag, IReadOnlyList<LimbPlan> plan, Func<LimbPlan, Sprite> paint, TitanRoles roles,
        body_material material, AudioClip? hitClip)
    {
        this.familyTag = familyTag;
        Root = new GameObject(name) { Tag = familyTag };
        Titan = Root.AddComponent<T>();
        foreach (var part in plan) limbs[part.Name] = BuildLimb(part, paint(part), material, hitClip);
        LimbParts.LinkNeighbours(limbs, plan);
        Titan.startPosition = Body(roles.StartLimb);
        Titan.hingeHead = limbs[roles.HeadLimb].GetComponent<HingeJoint2D>();
        Titan.balances = [.. roles.BalancedLimbs.Select(n => limbs[n].GetComponent<Balance>()).OfType<Balance>()];
        panel = ButtonPanel(Body(roles.StartLimb).Transform, roles.ButtonOffset);
    }

    public GameObject Root { get; }

    public T Titan { get; }

    /// <summary>The limbs by name.</summary>
    public IReadOnlyDictionary<string, BodyPath> Limbs => limbs;

    /// <summary>The rigid body of limb <paramref name="name"/>.</summary>
    public Rigidbody2D Body(string name) => limbs[name].GetComponent<Rigidbody2D>()!;

    /// <summary>A new child of limb <paramref name="limb"/> at its local <paramref name="localPosition"/> (skills, effects, anchors).</summary>
    public GameObject Child(string limb, string name, Vector2 localPosition)
    {
        var go = new GameObject(name, limbs[limb].Transform);
        go.Transform.LocalPosition = localPosition.ToVector3();
        return go;
    }

    /// <summary>The next attack button, under the ones before, whose click runs <paramref name="onClick"/>.</summary>
    public BtnClickAction Button(string label, Action onClick)
    {
        var y = -(ButtonSize.Y + ButtonGap) * buttons++;
        var game = GameUi.Button<ButtonClick>(panel.Transform, $"BtnAttack{buttons}", label, ButtonSize, new Vector2(0, 1), new Vector2(0, y), onClick);
        var button = game.GameObject.AddComponent<BtnClickAction>();
        button.action = Titan;
        return button;
    }

    /// <summary>The first-use hint above the buttons, shown until the first rise of this titan kind.</summary>
    public GameObject Hint(string text)
    {
        var hint = UiFactory.CreatePanel(panel.Transform, "Hint", new Vector2(300, 56), UiSkin.Overlay);
        hint.RectTransform.Place(new Vector2(0, 1), hint.RectTransform.SizeDelta, new Vector2(0, ButtonSize.Y + ButtonGap));
        hint.RaycastTarget = false;
        UiFactory.Fill(UiFactory.CreateText(hint.Transform, "Text", text, hint.RectTransform.SizeDelta, 22), inset: 6);
        Titan.tutorials = hint.GameObject;
        return hint.GameObject;
    }

    /// <summary>
    /// Ends the build: every body part carries the family tag and the "Titan" layer, and <paramref name="amountAttack"/>
    /// becomes the titan's attack count, clamped (and logged) to the attacks the family overrides.
    /// </summary>
    public GameObject Finish(int amountAttack)
    {
        var attacks = TitanAction.AttacksOf(typeof(T));
        if (amountAttack > attacks)
        {
            Log.Warning($"Titan template {Root.Name}: amountAttack {amountAttack} is more than its {attacks} attacks; {attacks} is used.");
            amountAttack = attacks;
        }
        Titan.amountAttack = amountAttack;
        MarkBodyParts(Root.Transform);
        return Root;
    }

    private BodyPath BuildLimb(in LimbPlan part, Sprite sprite, body_material material, AudioClip? hitClip)
    {
        var towardsTrunk = part.JoinedTo is { } trunk ? Body(trunk) : null;
        var limb = LimbParts.Build(Root.Transform, part, sprite, towardsTrunk, TitanForces.MaxSpeed, hitClip);
        limb.body_Material = material;
        if (limb.bloodPool.Exists()) limb.bloodPool.isRagdoll = material == body_material.human;
        return limb;
    }

    /// <summary>The titan's own canvas with the panel the buttons sit on, kept beside <paramref name="anchor"/>.</summary>
    private RectTransform ButtonPanel(Transform anchor, Vector2 offset) =>
        WorldAnchoredUi.Panel(Root.Transform, "Titan buttons", ButtonCanvasOrder, anchor, offset, new Vector2(ButtonSize.X, ButtonSize.Y * 3 + ButtonGap * 2));

    private void MarkBodyParts(Transform t)
    {
        if (t.GameObject.GetComponent<Canvas>() != null) return;
        t.GameObject.Tag = familyTag;
        t.GameObject.Layer = TitanLayers.Titan;
        foreach (var child in t.Children) MarkBodyParts(child);
    }
}
