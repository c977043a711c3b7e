using System.Collections;
using Engine;

namespace Game.Items;

/// <summary>
/// The matchstick: a blade that fire can light once (<see cref="Active"/>): its flame burns for
/// <see cref="ActiveTime"/> seconds (default 10), then dies and the stick shows <see cref="completedSprite"/> for good.
/// </summary>
public class Matchstick : MeleeAttack, IFireActiveObject
{
    /// <summary>The flame, off until the match is lit.</summary>
    public ParticleSystem? fireLoop;

    /// <summary>Seconds the flame burns; default 10.</summary>
    public float ActiveTime = 10f;

    /// <summary>The match has been lit (burning or burnt out).</summary>
    public bool isActived;

    /// <summary>The burnt-out look.</summary>
    public Sprite? completedSprite;

    /// <summary>Lights the match; a match lit before does nothing.</summary>
    public void Active()
    {
        if (isActived) return;
        isActived = true;
        if (fireLoop.Exists()) fireLoop.GameObject.SetActive(true);
        StartRoutine(BurnOut());
    }

    /// <summary>The flame stops emitting (its children too) and the stick looks burnt.</summary>
    public void End()
    {
        if (fireLoop.Exists()) fireLoop.Stop(withChildren: true);
        if (TryGetComponent<SpriteRenderer>(out var renderer)) renderer.Sprite = completedSprite;
    }

    private IEnumerator BurnOut()
    {
        yield return new WaitForSeconds(ActiveTime);
        End();
    }
}
