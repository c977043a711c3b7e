using System.Collections;
using Engine;

namespace Game.Tools;

/// <summary>
/// A stabiliser: welded to its group's body when build mode ends; while switched on and outside build
/// mode it turns its body the short way towards <see cref="targetRotation"/> (upright), each frame by the fraction
/// <see cref="balancingSpeed"/> × frame time of what is left.
/// </summary>
public class StabilizerCtrl : PoweredBuilding, IUpdatable
{
    /// <summary>Fraction of the remaining turn made per second; default 1.</summary>
    public float balancingSpeed = 1;

    /// <summary>The angle it turns towards, degrees; 0 from its start.</summary>
    public float targetRotation;

    /// <summary>Shown while on.</summary>
    public GameObject? checkActive;

    protected override void Start()
    {
        targetRotation = 0;
        base.Start();
    }

    public void Update()
    {
        var body = GetComponent<Rigidbody2D>();
        if (isPush && PowerButton.MayAct(body)) body.MoveRotation(body.Rotation + ShortestTurn(body.Rotation, targetRotation) * Math.Clamp(balancingSpeed * Time.DeltaTime, 0, 1));
    }

    /// <summary>The turn from <paramref name="angle"/> to <paramref name="target"/> the short way, degrees in −180..180.</summary>
    public static float ShortestTurn(float angle, float target)
    {
        var d = ((target - angle) % 360 + 360) % 360;
        return d > 180 ? d - 360 : d;
    }

    protected override void ShowState()
    {
        if (checkActive.Exists()) checkActive.SetActive(isPush);
    }

    /// <summary>Mounting: a fixed joint to the group's body, anchors where the two lie now, and the mounted mass.</summary>
    public override IEnumerator WaitSetUp()
    {
        yield return new WaitForSeconds(MountDelay);
        if (GroupBody() is not { } group) yield break;
        rb2D = OwnBody();
        GameObject.GetOrAddComponent<FixedJoint2D>().ConnectedBody = group;
        rb2D.Mass = MountedMass;
    }

    /// <summary>Lets go of the group: the weld goes, the part keeps a body of its own.</summary>
    public override void Test()
    {
        if (GetComponent<FixedJoint2D>() is { } weld) Destroy(weld);
        rb2D = OwnBody();
    }

    /// <summary>Unmounts: the weld and the part's own body go.</summary>
    public override void DestroyWheel()
    {
        if (GetComponent<FixedJoint2D>() is not { } weld) return;
        Destroy(weld);
        BuildGroups.RemoveBody(GetComponent<Rigidbody2D>());
        rb2D = null;
    }
}
