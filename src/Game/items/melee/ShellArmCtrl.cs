using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// The shell arm: every <see cref="StrikeInterval"/> seconds (the first 3 s after it starts) it freezes its shell
/// and punches its <see cref="arm"/> out along the shell's right axis by <see cref="speed"/> units, holds it there
/// <see cref="returnDelay"/> seconds and draws it back in <see cref="returnDuration"/>; a strike due while the arm is
/// still returning is skipped. The arm's positions are kept in the shell's own frame, so an arm always comes back to
/// its shell wherever the shell has been moved.
/// </summary>
public class ShellArmCtrl : Component
{
    /// <summary>Seconds between strikes, and before the first.</summary>
    public const float StrikeInterval = 3f;

    /// <summary>The striking arm, a child of the shell.</summary>
    public Transform? arm;

    /// <summary>How far the arm strikes, world units, and how fast its strike runs (the strike's share grows by speed × frame time); default 100.</summary>
    public float speed = 100f;

    /// <summary>Seconds the strike lasts before the arm waits and returns; default 2.</summary>
    public float returnDelay = 2f;

    /// <summary>Seconds the arm takes to come back; default 0.2.</summary>
    public float returnDuration = 0.2f;

    /// <summary>The arm's rest position in the shell's frame.</summary>
    public Vector3 initialPosition;

    public bool isReturning;

    protected override void Start()
    {
        if (arm == null) return;
        initialPosition = arm.LocalPosition;
        IgnoreOwnShell(arm);
        InvokeRepeating(nameof(Attack), StrikeInterval, StrikeInterval);
    }

    /// <summary>Freezes the shell and starts a strike, unless the arm is still returning.</summary>
    public void Attack()
    {
        if (isReturning || arm == null) return;
        if (TryGetComponent<Rigidbody2D>(out var body)) body.Constraints = RigidbodyConstraints2D.FreezeAll;
        StartRoutine(Strike(arm));
    }

    private IEnumerator Strike(Transform arm)
    {
        var target = arm.LocalPosition + new Vector3(speed, 0, 0);
        for (var e = 0f; e < returnDelay; e += Time.DeltaTime * speed)
        {
            PlaceArm(arm, Vector3.Lerp(arm.LocalPosition, target, Mathf.Clamp01(e)));
            yield return null;
        }
        yield return new WaitForSeconds(returnDelay);
        StartRoutine(Return(arm));
    }

    private IEnumerator Return(Transform arm)
    {
        isReturning = true;
        var from = arm.LocalPosition;
        for (var e = 0f; e < returnDuration; e += Time.DeltaTime)
        {
            PlaceArm(arm, from + (initialPosition - from) * Mathf.Clamp01(e / returnDuration));
            yield return null;
        }
        PlaceArm(arm, initialPosition);
        isReturning = false;
        if (TryGetComponent<Rigidbody2D>(out var body)) body.Constraints = RigidbodyConstraints2D.None;
    }

    /// <summary>Puts the arm at <paramref name="local"/>: a kinematic arm moves there with the physics, so it strikes what is in its way.</summary>
    private void PlaceArm(Transform arm, Vector3 local)
    {
        if (arm.GameObject.TryGetComponent<Rigidbody2D>(out var body) && body.IsKinematic)
        {
            body.MovePosition(Transform.TransformPoint(local).ToVector2());
            return;
        }
        arm.LocalPosition = local;
    }

    /// <summary>The arm never collides with its own shell.</summary>
    private void IgnoreOwnShell(Transform arm)
    {
        foreach (var own in GameObject.GetComponents<Collider2D>())
            foreach (var part in arm.GameObject.GetComponentsInChildren<Collider2D>())
                Physics2D.IgnoreCollision(own, part);
    }
}
