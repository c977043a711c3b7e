using System.Collections;
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The laser gun: each shot is an instant ray that passes through everything in its line. Every limb on it takes a
/// laser hit (its joint breaks), every item body is cut with <see cref="RangedWeapon.bulletForce"/> as damage, every
/// creature is struck with force 0, and the line shows to the farthest hit for 0.05 s.
/// </summary>
public class LaserGun : RangedWeapon, ISingleClickAction
{
    /// <summary>Seconds the line shows after a shot.</summary>
    public const float LineSeconds = 0.05f;

    /// <summary>The ray's line (two points).</summary>
    public LineRenderer? lineRenderer;

    /// <summary>Hit effect created at every point the ray hits.</summary>
    public GameObject? laserHit;

    /// <summary>Played at each shot.</summary>
    public ParticleSystem? shotMuzlle;

    [NoCopy] private readonly List<RaycastHit2D> hits = [];

    public override void SingleShoot()
    {
        if (!FireBuildGroup()) StartRoutine(Shot());
    }

    public override void ShootByBuild() => StartRoutine(Shot());

    public override void Shoot()
    {
        ActiveShooting();
        StartRoutine(Shot());
    }

    public virtual void OnClick(Vector2 pos) => FireOnTap();

    /// <summary>One shot: every hit in distance order is treated and the line follows each in turn, so it ends at the farthest.</summary>
    public IEnumerator Shot()
    {
        if (!HasMuzzle) yield break;
        var muzzle = shootPoint!;
        BeamRay.Cast(muzzle, GameObject, hits);
        shotMuzlle?.Play();
        var along = muzzle.Right.ToVector2();
        foreach (var hit in hits)
        {
            var struck = hit.Collider!.GameObject;
            BeamRay.Mark(laserHit, hit.Point);
            DrawTo(hit.Point);
            if (struck.TryGetComponent<BodyPath>(out var limb)) limb.currentState.TakeDamageToBodyPath(this, [hit.Point, hit.Normal]);
            if (struck.TryGetComponent<ObjectBodyBase>(out var itemBody))
            {
                BeamRay.Mark(laserHit, hit.Point);
                itemBody.AttackToBody(hit.Point, along, (int)bulletForce);
            }
            if (struck.TryGetComponent<AnimalBody>(out var creature)) creature.AttackToBody(hit.Point, hit.Normal, 0);
        }
        if (lineRenderer.Exists()) lineRenderer.Enabled = true;
        SoundPlayer.Instance?.PlayFXSound(shootSound);
        yield return new WaitForSeconds(LineSeconds);
        if (lineRenderer.Exists()) lineRenderer.Enabled = false;
    }

    private void DrawTo(Vector2 point)
    {
        if (!lineRenderer.Exists()) return;
        lineRenderer.PositionCount = 2;
        lineRenderer.SetPosition(0, shootPoint!.Position);
        lineRenderer.SetPosition(1, point.ToVector3());
    }
}
