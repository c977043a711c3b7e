using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Shell;
using Game.Tools;

namespace Game.Items;

/// <summary>
/// The swing control of a hand blade: held with one finger and given a second, the grab tool keeps the blade and it
/// turns every frame from the first finger (or where it last was) toward the other finger, so moving the fingers
/// slashes; lifting them lets go. A tap kicks it up with <see cref="TapForcePerKilogram"/> × its mass and, as a part
/// of a build group, fires the group's guns. Idle while automatic fight mode is on.
/// </summary>
public class MeleeAttackWeaponController : Component, IGrabableObject, ISingleClickAction, IControllerWeapone, IUpdatable, ITwoFingerItem
{
    /// <summary>Upward force of a tap per kilogram of the item, for one physics step (a 4 units a second kick).</summary>
    public const float TapForcePerKilogram = 200f;

    /// <summary>The item's body, taken from its object when it starts.</summary>
    [NoCopy] public Rigidbody2D? rb;

    /// <summary>World point of the first finger, refreshed every frame.</summary>
    public Vector2 firstPoint;

    /// <summary>World point of the second finger, refreshed every frame.</summary>
    public Vector2 secondPoint;

    /// <summary>The first finger is down on this item.</summary>
    public bool firstHold;

    /// <summary>The second finger is down while the item is held.</summary>
    public bool secondHold;

    /// <summary>Where the first finger was last: the origin of the swing once it lifts.</summary>
    public Vector2 lastArmPoint;

    /// <summary>The item is being swung by two fingers.</summary>
    public bool isCuting;

    [NoCopy] private TouchEventManager? hub;

    /// <summary>True while the grab tool holds the item's body.</summary>
    public bool ISGrabbing => TwoFingerSwing.Holds(rb);

    protected override void Start()
    {
        rb = GetComponent<Rigidbody2D>();
        hub = SceneServices.Hub;
        TwoFingerSwing.Listen(hub, this, on: true);
    }

    /// <summary>The handlers go with the item, so a destroyed blade never acts on a touch.</summary>
    protected override void OnDestroy() => TwoFingerSwing.Listen(hub, this, on: false);

    public void FirstPointDown(Vector2 pos) => firstHold |= ISGrabbing;

    public void SecondPointDown(Vector2 pos) => secondHold |= ISGrabbing;

    public void FirstPointUp(Vector2 pos) => TwoFingerSwing.FirstFingerUp(rb, ref firstHold, isCuting, FreeTransform);

    public void SecondPointUp(Vector2 pos) => TwoFingerSwing.SecondFingerUp(rb, ref secondHold, ref isCuting, firstHold, FreeTransform);

    /// <summary>Outside build mode the body's rotation is free again.</summary>
    public void FreeTransform()
    {
        if (rb.Exists() && !PropertiesPanelController.buildingActive) rb.Constraints = RigidbodyConstraints2D.None;
    }

    public virtual void BeginGrab(Vector2 pos)
    {
        if (rb.Exists() && PropertiesPanelController.buildingActive) rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
    }

    public virtual void EndGrab(Vector2 pos)
    {
        isCuting = false;
        FreeTransform();
    }

    /// <summary>A tap kicks the item up; in a build group the group's guns fire too.</summary>
    public virtual void OnClick(Vector2 pos)
    {
        if (TryGetComponent<Rigidbody2D>(out var body))
        {
            var mass = 0f;
            foreach (var part in GetComponentsInChildren<Rigidbody2D>()) mass += part.Mass;
            body.AddForce(new Vector2(0, TapForcePerKilogram * mass));
        }
        var group = Transform.Parent?.GameObject;
        if (group != null && group.Name.Contains(RangedWeapon.BuildGroupName, StringComparison.Ordinal))
            group.GetComponent<IgnorCollisionItemBuilding>()?.ActiveAllChild();
    }

    public void Update()
    {
        if (AutoAttackManager.IsOn) return;
        TwoFingerSwing.ReadFingers(hub, ref firstPoint, ref secondPoint);
        if (!ISGrabbing || !secondHold) return;
        isCuting = true;
        TwoFingerSwing.Swing(rb, Transform, firstHold, firstPoint, secondPoint, ref lastArmPoint);
    }
}
