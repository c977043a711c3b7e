using Engine;

namespace Game.Tools;

/// <summary>On a teleport portal (its collider tagged "Teleport"): removes the portal together with its partner.</summary>
public class DestroyPort : Component
{
    /// <summary>Tag of a portal's collider.</summary>
    public const string PortalTag = "Teleport";

    /// <summary>The other portal of the pair.</summary>
    public GameObject? partner;

    /// <summary>Destroys the partner and this portal.</summary>
    public void DestroyAll()
    {
        if (partner) Destroy(partner);
        Destroy(GameObject);
    }
}
