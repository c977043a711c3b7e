using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// The wooden plank: bullets do not harm it, but fire sets it alight once (<see cref="Active"/>): its fires come on,
/// after <see cref="CharSeconds"/> of burning it looks burnt, and after <see cref="BurnSeconds"/> it burns away into
/// its pieces. Setting a burning plank alight again changes nothing.
/// </summary>
public class Wood : MaterialItem, IFireActiveObject, IUpdatable
{
    /// <summary>Seconds of burning after which the plank looks burnt, and after which it is gone.</summary>
    public const float CharSeconds = 5f, BurnSeconds = 10f;

    /// <summary>The burnt look.</summary>
    public Sprite? sprite;

    /// <summary>The plank burns.</summary>
    public bool isFire;

    /// <summary>The fires, switched on when it burns.</summary>
    public ParticleSystem?[] particleSystems = [];

    /// <summary>Templates of the embers and pieces left when it burns away.</summary>
    public GameObject?[] woodBreaks = [];

    /// <summary>Seconds it has burned.</summary>
    public float timeCd;

    /// <summary>Bullets do nothing to wood.</summary>
    public override void ActiveMaterial(Vector2 pos) { }

    public void Active()
    {
        if (isFire) return;
        isFire = true;
        foreach (var fire in particleSystems)
            if (fire.Exists()) fire.GameObject.SetActive(true);
    }

    public void Update()
    {
        if (!isFire) return;
        timeCd += Time.DeltaTime;
        if (timeCd > BurnSeconds)
        {
            Destroy(GameObject);
            Scatter(woodBreaks, 1);
        }
        else if (timeCd > CharSeconds && TryGetComponent<SpriteRenderer>(out var look))
        {
            look.Sprite = sprite;
        }
    }
}
