using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>A stand that turns only while the finger holds it: grabbed, its body is free; let go, its rotation is frozen where it is.</summary>
public class GrabableFixPhysic : Component, IGrabableObject
{
    [NoCopy] private Rigidbody2D? rb;

    protected override void Start() => rb = GetComponent<Rigidbody2D>();

    public void BeginGrab(Vector2 pos)
    {
        if (rb.Exists()) rb.Constraints = RigidbodyConstraints2D.None;
    }

    public void EndGrab(Vector2 pos)
    {
        if (rb.Exists()) rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
    }
}
