namespace Engine;

/// <summary>
/// Remembers whether an object has contact or trigger handler components, and whether one of its contact handlers
/// wants the steps of a lasting contact, until its component list changes.
/// </summary>
internal struct HandlerCache
{
    private int version;
    private bool known;
    private bool collision;
    private bool collisionStay;
    private bool trigger;

    public bool HasCollisionHandler(GameObject go)
    {
        Refresh(go);
        return collision;
    }

    /// <summary>Whether a contact handler of <paramref name="go"/> has its own <see cref="ICollisionHandler.OnCollisionStay2D"/>.</summary>
    public bool HasCollisionStayHandler(GameObject go)
    {
        Refresh(go);
        return collisionStay;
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
        collision = collisionStay = trigger = false;
        foreach (var c in go.Components)
        {
            if (c is ICollisionHandler)
            {
                collision = true;
                collisionStay |= StayHandlers.Implements(c.GetType());
            }
            trigger |= c is ITriggerHandler;
        }
    }
}
