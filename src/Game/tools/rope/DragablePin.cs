using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// The free end of a rope released on empty space: a fixed anchor in the world that the grab tool can drag (it turns
/// no more while held) and that stays where it is dropped. Removing the pin removes its rope.
/// </summary>
public class DragablePin : Component, IGrabableObject
{
    /// <summary>The rope object this pin ends.</summary>
    [NoCopy] public GameObject? Rope;

    /// <summary>The pin's own body, taken when it starts.</summary>
    [NoCopy] public Rigidbody2D? rb;

    protected override void Start() => rb = GetComponent<Rigidbody2D>();

    /// <summary>Taken by the grab tool: it may move but not turn.</summary>
    public void BeginGrab(Vector2 pos)
    {
        if (rb.Exists()) rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>Let go: it stays where it is, as a fixed anchor.</summary>
    public void EndGrab(Vector2 pos)
    {
        if (rb.Exists()) rb.Constraints = RigidbodyConstraints2D.FreezeAll;
    }

    protected override void OnDestroy()
    {
        if (Rope.Exists()) Destroy(Rope);
    }
}
