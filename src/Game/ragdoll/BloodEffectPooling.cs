using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Ragdoll;

/// <summary>A limb's blood spawner: takes sprays from the scene's blood pool, ragdoll blood or robot oil by <see cref="isRagdoll"/> (default true).</summary>
public class BloodEffectPooling : Component
{
    public bool isRagdoll = true;

    /// <summary>A pooled spray at the world position and rotation that returns itself when its particles stop.</summary>
    public void SpawnBloodEffect(Vector3 position, Quaternion rotation)
    {
        var effect = PoolingEffectBlood.instance?.GetObjectFromPool(position, rotation, isRagdoll);
        if (effect == null) return;
        effect.GetComponent<AddPoolingEffect>()?.SetUp();
        effect.Transform.SetPositionAndRotation(position, rotation);
        effect.SetActive(true);
    }
}
