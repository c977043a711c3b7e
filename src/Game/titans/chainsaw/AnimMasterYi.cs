using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>
/// A slash clone: its children are single slashes (<see cref="AttackAnim"/>), hidden until shown one by one, 0.1 s
/// apart, each with the clone's damage; the clone goes 2 s after it is set up, whatever it has reached.
/// </summary>
public class AnimMasterYi : Component
{
    /// <summary>Seconds between two slashes, and the clone's lifetime.</summary>
    public const float SlashInterval = 0.1f, Lifetime = 2f;

    /// <summary>The damage handed to each slash.</summary>
    public int dame;

    /// <summary>Scales the clone, keeps the damage, starts the slashes and sets the clone to go in 2 s.</summary>
    public void SetScaleAndDamage(float scale, int damage)
    {
        Transform.LocalScale = new Vector3(scale);
        dame = damage;
        StartRoutine(ShowSlashes());
        Destroy(GameObject, Lifetime);
    }

    /// <summary>Shows slash <paramref name="i"/> (child i) with the clone's damage.</summary>
    public void ShowSlashByIndex(int i)
    {
        if (i >= Transform.ChildCount) return;
        var slash = Transform.GetChild(i).GameObject;
        slash.SetActive(true);
        if (slash.GetComponent<AttackAnim>() is { } attack) attack.damage = dame;
    }

    private IEnumerator ShowSlashes()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            ShowSlashByIndex(i);
            yield return new WaitForSeconds(SlashInterval);
        }
    }
}
