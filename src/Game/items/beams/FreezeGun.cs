using System.Collections;
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The freeze gun: held with two fingers it keeps a wavy beam on the first limb in its line (through anything in
/// front of it) and freezes it through the limb's colour attack; when the beam finds no limb, or the second finger
/// lifts, every colour attack in the scene ends. A tap, an automatic shot or a build volley is a 0.05 s pulse that
/// starts the colour attack of each limb on the ray.
/// </summary>
public class FreezeGun : RangedWeapon, ISingleClickAction
{
    /// <summary>Seconds a pulse shows its line and frost marker.</summary>
    public const float PulseSeconds = 0.05f;

    /// <summary>The beam's line.</summary>
    public LineRenderer? lineRenderer;

    /// <summary>Template of the frost marker shown where the beam ends on something that is no limb.</summary>
    public GameObject? laserHit;

    /// <summary>Points of the wavy beam; default 10.</summary>
    public int numPoints = 10;

    /// <summary>Height of the wave, world units; default 0.5.</summary>
    public float waveAmplitude = 0.5f;

    /// <summary>Waves along the beam; default 1.</summary>
    public float waveFrequency = 1f;

    /// <summary>How fast the wave runs, radians per second; default 1.</summary>
    public float waveSpeed = 1f;

    /// <summary>Played while the beam is held.</summary>
    public ParticleSystem? vfx;

    /// <summary>The frost marker: made once from <see cref="laserHit"/>, then shown, moved and hidden.</summary>
    [NoCopy] public GameObject? iceObj;

    [NoCopy] private readonly List<RaycastHit2D> hits = [];
    [NoCopy] private Vector3[] wave = [];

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

    /// <summary>The beam's colour attack on <paramref name="bodyPath"/>: cold.</summary>
    public virtual void Attack(BodyPath bodyPath) => bodyPath.StartAttack(false);

    /// <summary>Every limb in the scene under a colour attack stops it.</summary>
    public static void EndAttack()
    {
        foreach (var limb in FindObjectsByType<BodyPath>())
            if (limb.IsAttack) limb.StopAttack();
    }

    public override void SecondPointDown(Vector2 pos)
    {
        base.SecondPointDown(pos);
        if (lineRenderer.Exists()) lineRenderer.PositionCount = numPoints;
        if (ISGrabbing) vfx?.Play();
    }

    public override void SecondPointUp(Vector2 pos)
    {
        EndAttack();
        base.SecondPointUp(pos);
        vfx?.Stop();
        if (lineRenderer.Exists()) lineRenderer.Enabled = false;
        HideMarker();
    }

    /// <summary>The base's aiming and automatic fire; then, while the second finger is down, the held beam.</summary>
    public override void Update()
    {
        base.Update();
        if (secondHold && HasMuzzle) HoldBeam();
    }

    /// <summary>
    /// The held beam: the first limb on the ray takes the colour attack and the beam runs to it; the frost marker sits
    /// on the first thing hit before it. Without a limb every colour attack ends and the beam runs to the first hit.
    /// </summary>
    private void HoldBeam()
    {
        var muzzle = shootPoint!;
        BeamRay.Cast(muzzle, GameObject, hits);
        var markerPlaced = false;
        foreach (var hit in hits)
        {
            if (hit.Collider!.GameObject.TryGetComponent<BodyPath>(out var limb))
            {
                Attack(limb);
                if (!markerPlaced) HideMarker();
                UpdateWave(muzzle.Position, hit.Point.ToVector3());
                ShowLine();
                return;
            }
            if (markerPlaced) continue;
            markerPlaced = true;
            PlaceMarker(hit.Point);
        }
        EndAttack();
        if (hits.Count == 0) HideMarker();
        UpdateWave(muzzle.Position, (hits.Count > 0 ? hits[0].Point : BeamRay.End(muzzle)).ToVector3());
        ShowLine();
    }

    /// <summary>
    /// Lays the line's <see cref="numPoints"/> from <paramref name="pointAPosition"/> to <paramref name="pointBPosition"/>,
    /// each lifted by <see cref="waveAmplitude"/> × sin(time × <see cref="waveSpeed"/> + t × 2π × <see cref="waveFrequency"/>).
    /// </summary>
    public void UpdateWave(Vector3 pointAPosition, Vector3 pointBPosition)
    {
        if (!lineRenderer.Exists() || numPoints < 2) return;
        if (wave.Length != numPoints) wave = new Vector3[numPoints];
        for (var i = 0; i < numPoints; i++)
        {
            var t = Mathf.Clamp01(i / (float)(numPoints - 1));
            var point = pointAPosition + (pointBPosition - pointAPosition) * t;
            point.Y += waveAmplitude * MathF.Sin(Time.Now * waveSpeed + t * 2 * MathF.PI * waveFrequency);
            wave[i] = point;
        }
        lineRenderer.PositionCount = numPoints;
        lineRenderer.SetPositions(wave);
    }

    /// <summary>A pulse: each limb on the ray takes the colour attack, the line runs to the first hit and the marker follows each hit in turn.</summary>
    public IEnumerator Shot()
    {
        if (!HasMuzzle) yield break;
        var muzzle = shootPoint!;
        BeamRay.Cast(muzzle, GameObject, hits);
        for (var i = 0; i < hits.Count; i++)
        {
            var hit = hits[i];
            if (hit.Collider!.GameObject.TryGetComponent<BodyPath>(out var limb)) Attack(limb);
            if (i == 0 && lineRenderer.Exists())
            {
                lineRenderer.PositionCount = 2;
                lineRenderer.SetPosition(0, muzzle.Position);
                lineRenderer.SetPosition(1, hit.Point.ToVector3());
            }
            PlaceMarker(hit.Point);
        }
        ShowLine();
        SoundPlayer.Instance?.PlayFXSound(shootSound);
        yield return new WaitForSeconds(PulseSeconds);
        HideMarker();
        if (lineRenderer.Exists()) lineRenderer.Enabled = false;
    }

    private void ShowLine()
    {
        if (lineRenderer.Exists()) lineRenderer.Enabled = true;
    }

    private void PlaceMarker(Vector2 point)
    {
        if (iceObj.Exists())
        {
            iceObj.SetActive(true);
            iceObj.Transform.Position = point.ToVector3();
        }
        else if (laserHit.Exists())
        {
            iceObj = Instantiate(laserHit, point.ToVector3(), Quaternion.Identity);
        }
    }

    private void HideMarker()
    {
        if (iceObj.Exists()) iceObj.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (iceObj.Exists()) Destroy(iceObj);
    }
}
