using System.Collections;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// A light ball: takes a random bright colour when it starts (no fuse, no live-item count), grows heavier by
/// <see cref="MassPerContact"/> at each accepted contact, ignores contacts for 0.5 s after each, and bursts on the
/// fourth with the reduced sweep (it sets off no other explosive).
/// </summary>
public class BulletLightBall : Explosives, ICollisionHandler
{
    /// <summary>Seconds after an accepted contact in which contacts are ignored.</summary>
    public const float DeadSeconds = 0.5f;

    /// <summary>Accepted contacts it survives; the next one bursts it.</summary>
    public const int ContactsBeforeBurst = 3;

    /// <summary>Kilograms gained per accepted contact: a tenth of the stated 5, for a ball of a few hundred grams.</summary>
    public const float MassPerContact = 0.5f;

    /// <summary>The ball's glow, tinted with it.</summary>
    public SpriteRenderer? glowEffect;

    /// <summary>The ball's sprite.</summary>
    public SpriteRenderer? imgBullet;

    /// <summary>Accepted contacts so far.</summary>
    public int count;

    /// <summary>Contacts are ignored.</summary>
    public bool isDelay;

    /// <summary>One is played at each accepted contact.</summary>
    public AudioClip?[] audios = [];

    /// <summary>A random colour: any hue, full saturation, value 0.5 to 1.</summary>
    protected override void Start()
    {
        var random = Runtime.Current.Random;
        var colour = Color.FromHsv(random.Value, 1, random.Range(0.5f, 1f));
        if (imgBullet.Exists()) imgBullet.Color = colour;
        if (glowEffect.Exists()) glowEffect.Color = colour with { A = glowEffect.Color.A };
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (isDelay) return;
        isDelay = true;
        count++;
        SoundPlayer.Instance?.PlayFXSound(LightBallGun.PickClip(audios));
        rigid ??= GetComponent<Rigidbody2D>();
        if (rigid.Exists()) rigid.Mass += MassPerContact;
        if (count > ContactsBeforeBurst) StartRoutine(DOExplosivesActive());
        else StartRoutine(EndDelay());
    }

    public override IEnumerator AttackToObject(Collider2D[] cols, float force) => ReducedSweep.Run(this, cols, force);

    private IEnumerator EndDelay()
    {
        yield return new WaitForSeconds(DeadSeconds);
        isDelay = false;
    }
}
