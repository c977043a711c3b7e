using System.Collections;
using Engine;

namespace Game.Titans;

/// <summary>
/// A blood fountain on a titan: from its start and as long as it exists, a copy of <see cref="particle"/> is made as
/// its child and played every 0.5 to 1.5 s. Each copy goes when its particles stop, at the latest after
/// <see cref="CopyLifetime"/>, so a titan that lives long never piles them up.
/// </summary>
public class BloodTitan : Component
{
    /// <summary>Longest a blood copy stays, seconds.</summary>
    public const float CopyLifetime = 10f;

    /// <summary>Shortest and longest pause between two copies, seconds.</summary>
    public const float MinPause = 0.5f, MaxPause = 1.5f;

    public GameObject? particle;

    protected override void Start() => StartRoutine(Fountain());

    private IEnumerator Fountain()
    {
        while (true)
        {
            Spurt();
            yield return new WaitForSeconds(Runtime.Current.Random.Range(MinPause, MaxPause));
        }
    }

    private void Spurt()
    {
        if (!particle.Exists()) return;
        var copy = Instantiate(particle, Transform);
        if (copy.GetComponent<ParticleSystem>() is { } effect)
        {
            effect.Main.StopAction = ParticleStopAction.Destroy;
            effect.Play();
        }
        Destroy(copy, CopyLifetime);
    }
}
