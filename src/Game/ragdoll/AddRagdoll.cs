using System.Numerics;
using Engine;

namespace Game.Ragdoll;

/// <summary>A spawner a UI control may call: creates a character at a random whole x from -3 to 2 on the ground line.</summary>
public class AddRagdoll : Component
{
    public GameObject? ragdollPrefap;

    public void Spwawn()
    {
        if (!ragdollPrefap.Exists()) return;
        var x = Runtime.Current.Random.Range(-3, 2);
        Instantiate(ragdollPrefap, new Vector3(x, 0, 0), ragdollPrefap.Transform.Rotation);
    }
}
