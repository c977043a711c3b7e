using System.Collections;
using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// The gunman's radar: <see cref="Init"/> plays its sound and sweeps the dish half a turn in
/// <see cref="SweepSeconds"/>, then puts a marker on every target (ragdolls, titans not tagged "TitanGunman",
/// Plonk-kind characters) as a child of the body aimed at; each marker goes after <see cref="markerLifetime"/> s.
/// </summary>
public class RadaCheck : Component
{
    /// <summary>Seconds of the sweep.</summary>
    public const float SweepSeconds = 5f;

    /// <summary>The marker placed on each target.</summary>
    public GameObject? target;

    public AudioClip? audioRada;

    /// <summary>Seconds a marker stays: by default until the volley that follows the sweep has ended.</summary>
    public float markerLifetime = AttackByMissile.VolleySeconds - SweepSeconds;

    /// <summary>The markers of the last sweep.</summary>
    [NoCopy] public readonly List<GameObject> markers = [];

    public void Init()
    {
        SoundPlayer.Instance?.OnSoundTitanGunmanAttack(audioRada, Transform.Position);
        StartRoutine(MoveRada());
    }

    /// <summary>The sweep, then the markers.</summary>
    public IEnumerator MoveRada()
    {
        for (var t = 0f; t < SweepSeconds; t += Time.DeltaTime)
        {
            Transform.LocalRotation = Euler.FromAngle(-180 * Mathf.Clamp01(t / SweepSeconds));
            yield return null;
        }
        Transform.LocalRotation = Euler.FromAngle(-180);
        markers.Clear();
        if (!target.Exists()) yield break;
        var rules = new TargetRules { SpareTitan = TargetRules.SpareTag(TitanGunman.FamilyTag) };
        TitanTargets.ForEach(rules, found =>
        {
            var marker = Instantiate(target, found.Body.Transform.Position, Quaternion.Identity, found.Body.Transform);
            Destroy(marker, markerLifetime);
            markers.Add(marker);
        });
    }
}
