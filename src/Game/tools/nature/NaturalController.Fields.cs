using System.Numerics;
using Engine;

namespace Game.Tools;

public partial class NaturalController
{
    /// <summary>
    /// Scale from <see cref="gravityForce"/> to newtons on our bodies, for the gravity well and the tornado's pulls: at
    /// the centre 15 N on each collider, 1.5 g on a 1 kg box and enough to lift a 10 kg ragdoll within about half the radius.
    /// </summary>
    public const float GravityForceScale = 1.5f;

    /// <summary>Scale from <see cref="wildForce"/> to newtons on our bodies: 25 N on each collider at the centre, which throws a ragdoll over.</summary>
    public const float WindForceScale = 0.05f;

    /// <summary>Seconds the tornado pulls before each rest.</summary>
    public const float TornadoPullSeconds = 1.5f;

    /// <summary>Seconds of holding over which the tornado grows from scale 1 to 3.</summary>
    public const float TornadoGrowSeconds = 3f;

    /// <summary>Each pull aims at the finger plus a point drawn from this box, world units.</summary>
    public const float PullMinX = -3, PullMaxX = 1, PullMinY = 2.24f, PullMaxY = 4.24f;

    /// <summary>Gravity well and tornado: reach and fall-off, world units; default 10.</summary>
    public float gravityRadius = 10;

    /// <summary>Gravity well and tornado: force at the centre before <see cref="GravityForceScale"/>; default 10.</summary>
    public float gravityForce = 10;

    public ParticleSystem? gravityEffect;

    /// <summary>The well's sound; the audio source on the effect's object when not set.</summary>
    public AudioSource? gravityAudio;

    /// <summary>Wind: reach and fall-off, world units; default 10.</summary>
    public float wildDistance = 10;

    /// <summary>Wind: force at the centre before <see cref="WindForceScale"/>; default 500.</summary>
    public float wildForce = 500;

    public ParticleSystem? wildEffect;

    /// <summary>The wind's sound; the audio source on the effect's object when not set.</summary>
    public AudioSource? wildAudio;

    /// <summary>The tornado's funnel; its parent carries the <see cref="WhirlwindAttack"/> trigger and is shown only while the tornado is held.</summary>
    public ParticleSystem? tornadoEffect;

    /// <summary>Tornado: seconds of rest between pulls; default 0.5.</summary>
    public float timeWait = 0.5f;

    /// <summary>Seconds the tornado has been held.</summary>
    public float timeCdTornado;

    /// <summary>Seconds into the tornado's current pull or rest.</summary>
    public float timer;

    /// <summary>The tornado rests (pulls nothing).</summary>
    public bool isClearing;

    [NoCopy] private readonly List<Collider2D> foundColliders = [];
    [NoCopy] private readonly List<NatureReach> reached = [];

    /// <summary>While held, every body in reach is pulled towards the finger; the effect and its sound follow the finger.</summary>
    private void GravityStep() => FieldStep(gravityEffect, ref gravityAudio, gravityRadius, gravityForce * GravityForceScale);

    /// <summary>The gravity well turned outwards: bodies in reach are blown away from the finger.</summary>
    private void WindStep() => FieldStep(wildEffect, ref wildAudio, wildDistance, -wildForce * WindForceScale);

    /// <summary>
    /// While held, every body within <paramref name="radius"/> of the finger gets <paramref name="force"/> × fall-off
    /// towards it (away for a negative force), and the effect with its sound (the one on the effect's object when none
    /// is given) follows the finger; a release stops them.
    /// </summary>
    private void FieldStep(ParticleSystem? effect, ref AudioSource? sound, float radius, float force)
    {
        if (effect != null) sound ??= effect.GetComponent<AudioSource>();
        if (!IsHeld)
        {
            if (effect != null) StopEffect(effect, sound);
            return;
        }
        var finger = Finger;
        ShowAt(effect, sound, finger);
        var centre = finger.ToVector2();
        foreach (var r in InReach(centre, radius))
            NatureForces.Push(r.Body, force * r.FallOff * NatureForces.Towards(r.Body.Position, centre), Time.DeltaTime);
    }

    /// <summary>
    /// While held the funnel stands under the finger and grows from ×1 to ×3 over 3 s, and bodies in reach are pulled
    /// towards random points above the finger for 1.5 s, then rest for <see cref="timeWait"/>. A release hides it.
    /// </summary>
    private void TornadoStep()
    {
        var whirl = tornadoEffect?.Transform.Parent;
        if (!IsHeld)
        {
            if (tornadoEffect is { IsEmitting: true }) HideTornado(whirl);
            return;
        }
        var dt = Time.DeltaTime;
        var finger = Finger;
        if (tornadoEffect != null && whirl != null) ShowTornado(whirl, finger, dt);
        timer += dt;
        if (isClearing)
        {
            if (timer < timeWait) return;
            isClearing = false;
            timer = 0;
            return;
        }
        PullTowardsTheFunnel(finger.ToVector2(), dt);
        if (timer < TornadoPullSeconds) return;
        isClearing = true;
        timer = 0;
    }

    private void ShowTornado(Transform whirl, Vector3 finger, float dt)
    {
        if (!whirl.GameObject.ActiveSelf) whirl.GameObject.SetActive(true);
        if (whirl.GameObject.TryGetComponent<WhirlwindAttack>(out var attack)) attack.isPull = true;
        timeCdTornado += dt;
        whirl.Position = new Vector3(finger.X, finger.Y - 1, 0);
        var scale = 1 + 2 * Mathf.Clamp01(timeCdTornado / TornadoGrowSeconds);
        whirl.LocalScale = new Vector3(scale, scale, scale);
        if (!tornadoEffect!.IsEmitting) tornadoEffect.Play();
    }

    private void HideTornado(Transform? whirl)
    {
        tornadoEffect!.Stop();
        if (whirl != null)
        {
            whirl.LocalScale = Vector3.One;
            if (whirl.GameObject.TryGetComponent<WhirlwindAttack>(out var attack)) attack.isPull = false;
            whirl.GameObject.SetActive(false);
        }
        timeCdTornado = 0;
    }

    /// <summary>Every body in reach of the finger gets a pull towards a point of its own, drawn anew every frame, above the finger.</summary>
    private void PullTowardsTheFunnel(Vector2 finger, float dt)
    {
        var random = Runtime.Current.Random;
        var force = gravityForce * GravityForceScale;
        foreach (var r in InReach(finger, gravityRadius))
        {
            var target = new Vector2(finger.X + random.Range(PullMinX, PullMaxX), finger.Y + random.Range(PullMinY, PullMaxY));
            NatureForces.Push(r.Body, force * r.FallOff * NatureForces.Towards(r.Body.Position, target), dt);
        }
    }

    /// <summary>Every held effect stops with its sound: the fire and ice loops, the gravity well, the wind, the tornado and the laser's aim.</summary>
    private void StopHeldEffects()
    {
        StopLoop(currentFireLoop);
        StopLoop(currentIceLoop);
        if (gravityEffect != null) StopEffect(gravityEffect, gravityAudio);
        if (wildEffect != null) StopEffect(wildEffect, wildAudio);
        if (tornadoEffect is { IsEmitting: true }) HideTornado(tornadoEffect.Transform.Parent);
        if (laserArm != null) laserArm.Enabled = false;
    }

    /// <summary>Moves an effect to the finger and starts it with its sound when it is not emitting.</summary>
    private static void ShowAt(ParticleSystem? effect, AudioSource? sound, Vector3 at)
    {
        if (effect == null) return;
        effect.Transform.Position = at;
        StartEffect(effect, sound);
    }

    private List<NatureReach> InReach(Vector2 centre, float radius) => NatureForces.InReach(centre, radius, foundColliders, reached);
}
