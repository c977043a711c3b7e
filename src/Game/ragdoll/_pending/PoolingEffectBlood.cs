using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>Temporary stand-in for the blood pool until it lands: makes a fresh copy of its template per spray.</summary>
public class PoolingEffectBlood : Component
{
    public static PoolingEffectBlood? instance;

    public GameObject? bloodTemplate;

    protected override void Awake() => instance = this;

    public GameObject? GetObjectFromPool(Vector3 position, Quaternion rotation, bool isRagdoll) =>
        isRagdoll && bloodTemplate ? Instantiate(bloodTemplate!, position, rotation) : null;
}
