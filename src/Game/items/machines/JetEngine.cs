using System.Collections;
using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The jet engine: from its start its thrust level ramps from 0 to 1 over <see cref="RampSeconds"/>, growing the exhaust
/// effect and the exhaust's push with it, and every frame its body's velocity is set to −right × <see cref="pushForce"/>
/// × frame time × level, so it flies backwards along its right axis. An engine that has flown far outside its map is
/// removed.
/// </summary>
public class JetEngine : Component, IUpdatable
{
    /// <summary>Seconds of the thrust ramp.</summary>
    public const float RampSeconds = 3f;

    /// <summary>How far outside the map's view area an engine may fly before it is removed, world units.</summary>
    public const float BeyondTheMap = 50f;

    [NoCopy] public Rigidbody2D? rb;

    public float pushForce;

    /// <summary>The exhaust blast; its force on the template is the full force.</summary>
    public AreaEffector2D? efector2D;

    public GameObject? effect;

    /// <summary>Thrust level, 0 to 1 (ends at or just above 1).</summary>
    public float scale;

    protected override void Start() => StartRoutine(Ramp());

    private IEnumerator Ramp()
    {
        rb = GetComponent<Rigidbody2D>();
        var fullForce = efector2D.Exists() ? efector2D.ForceMagnitude : 0;
        var level = 0f;
        while (level < 1)
        {
            level += Time.DeltaTime / RampSeconds;
            scale = level;
            var shown = Mathf.Clamp01(level);
            if (effect.Exists()) effect.Transform.LocalScale = new Vector3(shown, shown, shown);
            if (efector2D.Exists()) efector2D.ForceMagnitude = shown * fullForce;
            yield return WaitForEndOfFrame.Instance;
        }
    }

    public void Update()
    {
        if (!rb.Exists()) return;
        rb.Velocity = -Transform.Right.ToVector2() * pushForce * Time.DeltaTime * scale;
        if (FarOutsideTheMap(rb.Position)) Destroy(GameObject);
    }

    private static bool FarOutsideTheMap(Vector2 position)
    {
        if (MapChoice.Current >= MapBuilder.Count) return false;
        var area = MapBuilder.ViewArea(MapChoice.Current);
        return position.X < area.X - BeyondTheMap || position.X > area.XMax + BeyondTheMap
            || position.Y < area.Y - BeyondTheMap || position.Y > area.YMax + BeyondTheMap;
    }
}
