using System.Collections;
using Engine;

namespace Game.Items;

/// <summary>
/// The smoke bomb: takes one of its looks at random with the smoke that belongs to it, smokes for
/// <see cref="SmokeSeconds"/> and never blows by itself (a blast that reaches it sets it off). It is no live item.
/// </summary>
public class SmokeBomb : Explosives
{
    /// <summary>Seconds the smoke is emitted after the bomb starts.</summary>
    public const float SmokeSeconds = 5f;

    /// <summary>The looks; look i goes with <see cref="smokes"/>[i].</summary>
    public Sprite?[] sprites = [];

    /// <summary>The smokes, at least as many as <see cref="sprites"/>.</summary>
    public GameObject?[] smokes = [];

    protected override void OnEnable()
    {
        if (sprites.Length == 0) return;
        var index = Runtime.Current.Random.Range(0, sprites.Length - 1);
        if (TryGetComponent<SpriteRenderer>(out var renderer)) renderer.Sprite = sprites[index];
        if (index < smokes.Length && smokes[index] is var smoke && smoke.Exists()) smoke.SetActive(true);
    }

    /// <summary>Only the smoke timer: no count, no spawn report, no fuse.</summary>
    protected override void Start() => StartRoutine(StopSmokingLater());

    private IEnumerator StopSmokingLater()
    {
        yield return new WaitForSeconds(SmokeSeconds);
        foreach (var smoke in smokes)
        {
            if (!smoke.Exists() || !smoke.ActiveInHierarchy) continue;
            if (smoke.TryGetComponent<ParticleSystem>(out var particles) && particles.IsPlaying) particles.Stop(withChildren: true);
        }
    }
}
