using System.Collections;
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// A gun of the mutant room. Each turn cycle it swivels to a random angle between <see cref="minAngle"/> and
/// <see cref="maxAngle"/> over <see cref="changeTime"/>, waits 1 to 4 whole seconds and shoots: the first thing its ray
/// meets is copied where the ray struck it (a breakable body whole; a limb as a loose limb beside itself) with a burst
/// of <see cref="mutantEffect"/>, and the beam shows for <see cref="BeamSeconds"/>; a miss plays the sound alone. Then it
/// waits 1 to 4 s again and, while its room is on, turns once more. Every copy counts against the scene's one budget
/// of <see cref="MutantClone.Budget"/> live copies; past it the gun copies nothing.
/// </summary>
public class MutantGunController : Component
{
    public const float BeamSeconds = 0.15f;

    /// <summary>Whole seconds of each wait, both bounds included.</summary>
    public const int MinWait = 1, MaxWait = 4;

    public Transform? gun;

    /// <summary>Set by the room: the cycles go on.</summary>
    public bool isActive;

    [NoCopy] public Rigidbody2D? rb;

    public float angle;

    /// <summary>The gun's aim, degrees.</summary>
    public float currntAngle;

    /// <summary>Seconds of one turn.</summary>
    public float changeTime = 2f;

    public float minAngle;
    public float maxAngle;
    public LineRenderer? lineRenderer;
    public Transform? shotPoint;
    public GameObject? mutantEffect;
    public AudioClip? mutantSound;

    protected override void Start() => rb = gun?.GameObject.GetComponent<Rigidbody2D>();

    /// <summary>One cycle: turn, wait, shoot, beam off, wait, next cycle; nothing once the room has switched the gun off.</summary>
    public IEnumerator TurnCycle()
    {
        while (isActive)
        {
            var random = Runtime.Current.Random;
            var target = random.Range(minAngle, maxAngle);
            for (var u = 0f; u < 1;)
            {
                u += Time.DeltaTime / changeTime;
                if (rb.Exists()) rb.Rotation = currntAngle + Mathf.Clamp01(u) * (target - currntAngle);
                yield return WaitForEndOfFrame.Instance;
            }
            currntAngle = target;
            yield return new WaitForSeconds(random.Range(MinWait, MaxWait));
            Shoot();
            yield return new WaitForSeconds(BeamSeconds);
            if (lineRenderer.Exists()) lineRenderer.Enabled = false;
            yield return new WaitForSeconds(random.Range(MinWait, MaxWait));
        }
    }

    /// <summary>The shot: the sound, then, on a hit, the beam and the copy of what it struck.</summary>
    public void Shoot()
    {
        SoundPlayer.Instance?.PlayFXSound(mutantSound);
        if (shotPoint == null) return;
        var hit = Physics2D.Raycast(shotPoint.Position.ToVector2(), shotPoint.Right.ToVector2());
        if (!hit || hit.Collider is not { } collider) return;
        if (lineRenderer.Exists())
        {
            lineRenderer.PositionCount = 2;
            lineRenderer.SetPosition(0, shotPoint.Position);
            lineRenderer.SetPosition(1, new Vector3(hit.Point, 0));
            lineRenderer.Enabled = true;
        }
        var struck = collider.GameObject;
        if (struck.TryGetComponent<ObjectBodyBase>(out _) && MutantClone.Copy(struck, new Vector3(hit.Point, 0), limbAtItsPlace: false)) Burst(struck);
        if (struck.TryGetComponent<BodyPath>(out _) && MutantClone.Copy(struck, new Vector3(hit.Point, 0), limbAtItsPlace: true)) Burst(struck);
    }

    private void Burst(GameObject struck)
    {
        if (mutantEffect.Exists()) Instantiate(mutantEffect, struck.Transform.Position, Quaternion.Identity);
    }
}
