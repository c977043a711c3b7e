using Engine;

namespace Game.Items;

/// <summary>The traffic pin: each trigger switches its light (its first child) on and off; the first switches it on.</summary>
public class TrafficPin : Component
{
    [NoCopy] private bool isActive;

    /// <summary>The light is on.</summary>
    public bool IsLit => isActive;

    public void OnLick()
    {
        isActive = !isActive;
        if (Transform.ChildCount > 0) Transform.GetChild(0).GameObject.SetActive(isActive);
    }
}
