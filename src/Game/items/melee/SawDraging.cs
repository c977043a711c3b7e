using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The saw on a stand: its blade turns at <see cref="rotateSpeed"/> degrees a second; held, it keeps its rotation,
/// and once let go it stays exactly where it was put (every constraint frozen).
/// </summary>
public class SawDraging : Component, IGrabableObject, IUpdatable
{
    [NoCopy] public Rigidbody2D? rb;

    /// <summary>The spinning blade.</summary>
    public Transform? rotateModule;

    /// <summary>Degrees per second; default 40.</summary>
    public float rotateSpeed = 40f;

    protected override void Awake() => rb ??= GetComponent<Rigidbody2D>();

    public void Update()
    {
        if (rotateModule != null) rotateModule.Rotate2D(rotateSpeed * Time.DeltaTime);
    }

    public void BeginGrab(Vector2 pos)
    {
        if (rb.Exists()) rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
    }

    public void EndGrab(Vector2 pos)
    {
        if (rb.Exists()) rb.Constraints = RigidbodyConstraints2D.FreezeAll;
    }

    protected override void OnDestroy()
    {
        if (rotateModule != null) Destroy(rotateModule.GameObject);
    }
}
