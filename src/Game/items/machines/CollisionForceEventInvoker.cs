using Engine;
using Engine.UI;

namespace Game.Items;

/// <summary>Raises <see cref="ActiveEvent"/> on a contact whose relative speed is above <see cref="ImpushThreshold"/> (not at it).</summary>
public class CollisionForceEventInvoker : Component, ICollisionHandler
{
    /// <summary>The listeners a template wires.</summary>
    public ListenerList ActiveEvent = new();

    /// <summary>Relative speed an impact must exceed, units a second; default 100.</summary>
    public float ImpushThreshold = 100f;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.RelativeVelocity.Length() > ImpushThreshold) ActiveEvent.Invoke();
    }
}
