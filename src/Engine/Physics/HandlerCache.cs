namespace Engine;

/// <summary>Remembers whether an object has contact or trigger handler components, until its component list changes.</summary>
internal struct HandlerCache
{
    private int version;
    private bool known;
    private bool collision;
    private bool trigger;

    public bool HasCollisionHandler(GameObject go)
    {
        Refresh(go);
        return collision;
    }

    public bool HasTriggerHandler(GameObject go)
    {
        Refresh(go);
        return trigger;
    }

    private void Refresh(GameObject go)
    {
        if (known && version == go.ComponentsVersion) return;
        known = true;
        version = go.ComponentsVersion;
        collision = trigger = false;
        foreach (var c in go.Components)
        {
            collision |= c is ICollisionHandler;
            trigger |= c is ITriggerHandler;
        }
    }
}
