using System.Collections;
using Engine;

namespace Game.Shell;

/// <summary>A pooled particle effect: <see cref="SetUp"/> plays it once, and it gives itself back to its pool when its particles stop.</summary>
public class AddPoolingEffect : Component
{
    /// <summary>The object's own particle system, taken at set-up.</summary>
    [NoCopy] public ParticleSystem? particleSystem;

    /// <summary>For blood effects, the queue it goes back to: true ragdoll blood, false robot oil; default true.</summary>
    public bool isRagdoll = true;

    /// <summary>Plays the effect; it is given back once its particles have stopped (at once when they already have).</summary>
    public void SetUp()
    {
        particleSystem = GetComponent<ParticleSystem>();
        particleSystem?.Play();
        StartRoutine(ReturnWhenStopped());
    }

    private IEnumerator ReturnWhenStopped()
    {
        while (particleSystem != null && particleSystem.IsPlaying) yield return null;
        AddToPool();
    }

    /// <summary>Gives the effect back to its pool; the base keeps it.</summary>
    public virtual void AddToPool() { }
}
