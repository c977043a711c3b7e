using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>One thrown hand of a wave: where it appears from the target, how it is turned, and the one axis it is pushed along towards the target.</summary>
/// <param name="Offset">Where the hand appears, from the target's position.</param>
/// <param name="Degrees">The hand's rotation about the screen axis.</param>
/// <param name="Horizontal">Pushed along x only (else along y only).</param>
public readonly record struct HandThrow(Vector2 Offset, float Degrees, bool Horizontal);

/// <summary>
/// The saw-hand attack: two hands fly in from the sides of <see cref="posTarget"/> (a push of 500 towards it along x),
/// then, 3 s later, two from above and below (along y). The target's position is read anew for each hand; without a
/// target no hands are made, and the timing stays the same. The hands are made from <see cref="GunHand"/> at scale 1.5
/// in the world; the template ends them (their lifetime, or leaving the map).
/// </summary>
public class AttackWukongSaw : Component
{
    /// <summary>The stated push of a hand towards the target.</summary>
    public const float HandForce = 500;

    /// <summary>The hands' scale on every axis, and the seconds between the two waves.</summary>
    public const float HandScale = 1.5f, WaveSeconds = 3;

    /// <summary>The two waves: from the sides, then from below and above.</summary>
    public static readonly HandThrow[][] Waves =
    [
        [new(new Vector2(-10, -1.5f), -180, true), new(new Vector2(10, 1.5f), 0, true)],
        [new(new Vector2(-3, -10), -90, false), new(new Vector2(3, 10), 90, false)],
    ];

    /// <summary>One saw hand.</summary>
    public GameObject? GunHand;

    /// <summary>The body the hands close in on.</summary>
    public Rigidbody2D? posTarget;

    /// <summary>Starts the hand routine.</summary>
    public void Attack() => StartRoutine(Hands());

    /// <summary>The two waves, <see cref="WaveSeconds"/> apart.</summary>
    public IEnumerator Hands()
    {
        for (var wave = 0; wave < Waves.Length; wave++)
        {
            if (wave > 0) yield return new WaitForSeconds(WaveSeconds);
            foreach (var hand in Waves[wave]) Throw(GunHand, posTarget, hand);
        }
    }

    /// <summary>
    /// Makes one hand of <paramref name="template"/> at <paramref name="target"/> + the throw's offset, turned and at scale
    /// <see cref="HandScale"/>, and pushes it once towards the target along the throw's axis (no push at zero distance).
    /// Nothing without a template or a target.
    /// </summary>
    public static GameObject? Throw(GameObject? template, Rigidbody2D? target, in HandThrow how)
    {
        if (!template.Exists() || !target.Exists()) return null;
        var aim = target.Position;
        var hand = Instantiate(template, (aim + how.Offset).ToVector3(), Euler.FromAngle(how.Degrees));
        hand.Transform.LocalScale = new Vector3(HandScale, HandScale, HandScale);
        var away = hand.Transform.Position.ToVector2() - aim;
        var along = how.Horizontal ? new Vector2(away.X, 0) : new Vector2(0, away.Y);
        if (along.LengthSquared() > 0 && hand.GetComponent<Rigidbody2D>() is { } body)
            body.AddForce(-Vector2.Normalize(along) * TitanForces.Scaled(HandForce));
        return hand;
    }
}

/// <summary>
/// A saw hand's own swing, for templates and animations that call it (the titan's chain does not):
/// <see cref="ActiveAttack"/> swings it <see cref="SwingLead"/> s before the given time; the swing turns it to −91° over
/// 2 s, late and fast, and removes it 1 s after.
/// </summary>
public class WukongAttack : Component
{
    /// <summary>How much earlier than asked the swing begins, seconds.</summary>
    public const float SwingLead = 0.5f;

    /// <summary>Seconds of the swing, the angle it ends at and the seconds the hand lasts after it.</summary>
    public const float SwingSeconds = 2, SwingDegrees = -91, AfterSwingSeconds = 1;

    public void ActiveAttack(float timeDelayAttack) => StartRoutine(SwingAfter(timeDelayAttack - SwingLead));

    /// <summary>Starts the swing now.</summary>
    public void Attack() => StartRoutine(Swing());

    /// <summary>Adds <paramref name="scale"/> to each axis of the local scale.</summary>
    public void SetScale(int scale) => Transform.LocalScale += new Vector3(scale, scale, scale);

    private IEnumerator SwingAfter(float seconds)
    {
        if (seconds > 0) yield return new WaitForSeconds(seconds);
        yield return Swing();
    }

    private IEnumerator Swing()
    {
        for (var t = 0f; t < SwingSeconds; t += Time.DeltaTime)
        {
            Transform.Rotation = Euler.FromAngle(SwingDegrees * Mathf.Clamp01(MathF.Pow(t / SwingSeconds, 10)));
            yield return null;
        }
        Destroy(GameObject, AfterSwingSeconds);
    }
}

/// <summary>The saw trigger of the camered saw titan's hands and thrown saws: a <see cref="SawAttack"/> with nothing added.</summary>
public class SawSkillAttack : SawAttack;
