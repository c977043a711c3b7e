using System.Collections;
using Engine;

namespace Game.Titans;

/// <summary>
/// A slash that runs along the ground and slows down: when it starts it is sent along its right axis at
/// <see cref="speed"/> and loses speed every 0.1 s (the factor falling by <see cref="slowDownRate"/> each time); it is
/// gone <see cref="destroyDelay"/> seconds after it starts, long before it would stop. Without a body it only logs
/// "No Rigidbody" and goes.
/// </summary>
public class GroundSlash : Component
{
    /// <summary>Seconds between two slow-down steps.</summary>
    public const float SlowDownInterval = 0.1f;

    /// <summary>Starting speed along its right axis, units per second; default 30.</summary>
    public float speed = 30;

    /// <summary>How much the speed factor falls per slow-down step; default 0.01.</summary>
    public float slowDownRate = 0.01f;

    /// <summary>Seconds from its start to its removal; default 5.</summary>
    public float destroyDelay = 5;

    [NoCopy] public Rigidbody2D? rb;

    /// <summary>The slow-down has run out.</summary>
    public bool stopped;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody2D>();
        if (rb.Exists())
        {
            rb.Velocity = Transform.Right.ToVector2() * speed;
            StartRoutine(SlowDown());
        }
        else
        {
            Log.Info("No Rigidbody");
        }
        Destroy(GameObject, destroyDelay);
    }

    private IEnumerator SlowDown()
    {
        for (var t = 1f; t > 0; t -= slowDownRate)
        {
            if (rb.Exists()) rb.Velocity *= Mathf.Clamp01(t);
            yield return new WaitForSeconds(SlowDownInterval);
        }
        stopped = true;
    }
}
