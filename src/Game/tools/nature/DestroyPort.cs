using Engine;

namespace Game.Tools;

/// <summary>On both teleport portals (tagged "Teleport"): erasing either removes the pair.</summary>
public class DestroyPort : Component
{
    /// <summary>Tag of a portal and its collider, which the item bar's eraser looks for.</summary>
    public const string PortalTag = "Teleport";

    /// <summary>The other portal of the pair; none until the pair is linked.</summary>
    public GameObject? target;

    public void SetTarget(GameObject other) => target = other;

    /// <summary>Destroys the other portal, then this one.</summary>
    public void DestroyAll()
    {
        if (target.Exists()) Destroy(target);
        Destroy(GameObject);
    }
}
