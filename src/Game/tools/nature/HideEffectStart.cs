using Engine;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// On the pooled teleport flash, disabled until a portal enables it: each time it is enabled the flash plays (particles
/// and sound) and, <see cref="ShowSeconds"/> later, the component disables itself and gives its object back to the
/// start-effect pool.
/// </summary>
public class HideEffectStart : Component
{
    /// <summary>Seconds a flash stays out of its pool.</summary>
    public const float ShowSeconds = 0.5f;

    /// <summary>Counts the enables, so that only the latest one's delayed call hides the flash.</summary>
    [NoCopy] private int shown;

    protected override void OnEnable()
    {
        var turn = ++shown;
        GetComponent<ParticleSystem>()?.Play();
        var sound = GetComponent<AudioSource>();
        sound?.PlayOneShot(sound.Clip);
        DelayCall.Call(ShowSeconds, () => Hide(turn));
    }

    /// <summary>The delayed call: nothing when the flash is gone or was shown again since.</summary>
    private void Hide(int turn)
    {
        if (!this || turn != shown || !Enabled) return;
        Enabled = false;
        PoolingEffectStart.instance?.ReturnObjectToPool(GameObject);
    }
}
