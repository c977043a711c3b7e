using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// A ring of orbiting objects that a template or an animation may start (nothing in the chain does): <see cref="Init"/>
/// places <see cref="numBalls"/> copies of <see cref="ballPrefab"/> on a circle of <see cref="startRadius"/>; then it
/// turns them counter-clockwise for 3 s with its sound on, and grows for about 0.8 s standing at their base angles in
/// silence, over and over, reaching <see cref="endRadius"/> after <see cref="duration"/> seconds of growth.
/// </summary>
public class AttackMoveDrill : Component, IUpdatable
{
    /// <summary>Seconds the ring turns between two growth phases, and how long a growth phase lasts.</summary>
    public const float TurnSeconds = 3, GrowSeconds = 0.8f;

    public GameObject? ballPrefab;

    public float startRadius = 2, endRadius = 10;

    public int numBalls = 8;

    /// <summary>Orbit speed, degrees per second.</summary>
    public float speed = 2;

    public float angleOffset, currentRadius;

    /// <summary>Growth time so far.</summary>
    public float startTime;

    /// <summary>Growth time from <see cref="startRadius"/> to <see cref="endRadius"/>.</summary>
    public float duration = 10;

    /// <summary>Time since the last growth phase.</summary>
    public float timeDelay;

    public bool isAttack;

    [NoCopy] public AudioSource? audioSource;

    /// <summary>Time in the current growth phase.</summary>
    public float timeTesst;

    protected override void Awake() => audioSource = GetComponent<AudioSource>();

    public void Init()
    {
        angleOffset = numBalls > 0 ? 360f / numBalls : 0;
        currentRadius = startRadius;
        SpawnBalls();
        startTime = 0;
        isAttack = true;
    }

    public void SpawnBalls()
    {
        foreach (var child in Transform.Children.ToArray()) Destroy(child.GameObject);
        if (ballPrefab.Exists())
            for (var i = 0; i < numBalls; i++) Instantiate(ballPrefab, Transform.Position + OnCircle(i), System.Numerics.Quaternion.Identity, Transform);
        audioSource?.Play();
    }

    public void HideAttack()
    {
        foreach (var child in Transform.Children.ToArray()) Destroy(child.GameObject);
        isAttack = false;
    }

    public void Update()
    {
        if (!isAttack) return;
        RotateBalls();
        UpdateRadiusOverTime();
    }

    /// <summary>Turns every child about the ring, counter-clockwise.</summary>
    public void RotateBalls()
    {
        var degrees = speed * Time.DeltaTime;
        var centre = Transform.Position;
        var turn = Euler.FromAngle(degrees);
        foreach (var child in Transform.Children)
        {
            child.Position = centre + System.Numerics.Vector3.Transform(child.Position - centre, turn);
            child.Rotate2D(degrees);
        }
    }

    /// <summary>After 3 s of turning, a growth phase of about 0.8 s that puts the children back at their base angles.</summary>
    public void UpdateRadiusOverTime()
    {
        timeDelay += Time.DeltaTime;
        if (timeDelay < TurnSeconds) return;
        audioSource?.Stop();
        currentRadius = startRadius + (endRadius - startRadius) * Mathf.Clamp01(startTime / duration);
        startTime += Time.DeltaTime;
        timeTesst += Time.DeltaTime;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].Position = Transform.Position + OnCircle(i);
        if (timeTesst <= GrowSeconds) return;
        timeDelay = timeTesst = 0;
        audioSource?.Play();
    }

    /// <summary>Where object <paramref name="i"/> stands from the centre at the current radius.</summary>
    public System.Numerics.Vector3 OnCircle(int i)
    {
        var angle = i * angleOffset * Mathf.Deg2Rad;
        return new System.Numerics.Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * currentRadius;
    }
}
