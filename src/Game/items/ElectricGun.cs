using System.Collections;
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Shell;
using Game.Tools;

namespace Game.Items;

/// <summary>
/// The electric gun: its shot is no bullet but two rays, from the muzzle and from <see cref="pos2"/>, each along its
/// own right axis. Every limb a ray crosses within <see cref="distance"/> of the gun gets an electric shock from its
/// ragdoll, once per crossing; the discharge <see cref="vfx"/> plays with each shot.
/// </summary>
public class ElectricGun : RangedWeapon, ISingleClickAction
{
    /// <summary>Seconds a shot lasts before the next may follow in the same routine.</summary>
    public const float ShotSeconds = 0.05f;

    /// <summary>The discharge.</summary>
    public ParticleSystem? vfx;

    /// <summary>Origin of the second ray.</summary>
    public Transform? pos2;

    /// <summary>Reach of the shock from the gun, world units.</summary>
    public float distance;

    [NoCopy] private readonly List<RaycastHit2D> hits = [];

    public void OnClick(Vector2 pos)
    {
        if (!PropertiesPanelController.buildingActive) StartRoutine(Shot());
    }

    public override void SingleShoot()
    {
        base.SingleShoot();
        StartRoutine(Shot());
    }

    public override void Shoot()
    {
        ActiveShooting();
        StartRoutine(Shot());
    }

    /// <summary>The discharge and both rays, then a pause of <see cref="ShotSeconds"/>.</summary>
    public IEnumerator Shot()
    {
        if (vfx.Exists())
        {
            vfx.Stop();
            vfx.Play();
        }
        Shock(shootPoint);
        Shock(pos2);
        yield return new WaitForSeconds(ShotSeconds);
    }

    private void Shock(Transform? from)
    {
        if (from is not { GameObject.IsAlive: true }) return;
        Physics2D.RaycastAll(from.Position.ToVector2(), from.Right.ToVector2(), hits);
        var gun = Transform.Position.ToVector2();
        foreach (var hit in hits)
        {
            var struck = hit.Collider;
            if (!struck.Exists() || struck.GameObject == GameObject || !struck.GameObject.TryGetComponent<BodyPath>(out _)) continue;
            if (Vector2.Distance(hit.Point, gun) > distance) continue;
            if (struck.GetComponentInParent<BeingAttackedByTitanSpeaker>() is { } ragdoll) StartRoutine(ragdoll.AttackByElectric());
        }
    }
}
