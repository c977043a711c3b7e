using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>
/// The ring of saws, centred on its object: <see cref="Init"/> makes <see cref="numBalls"/> saws as its children on a
/// circle of <see cref="startRadius"/>. Each frame while it runs, the saws orbit the centre at <see cref="speed"/>
/// degrees a second with the ring's sound on; every 3 s of orbit the ring stands silent at its base angles for just over
/// 0.8 s and widens, growing from <see cref="startRadius"/> to <see cref="endRadius"/> over <see cref="duration"/> s of
/// such windows (about 5.2 units after the chainsaw titan's 20 s). <see cref="HideAttack"/> removes the saws.
/// </summary>
/// <remarks>The growth clocks <see cref="timeDelay"/> and <see cref="timeTesst"/> carry over from one run to the next.</remarks>
public class AttackByChainSaw : Component, IUpdatable
{
    /// <summary>Seconds of orbit before a growth window, and the length of a window.</summary>
    public const float OrbitSeconds = 3f, GrowSeconds = 0.8f;

    /// <summary>One saw.</summary>
    public GameObject? ballPrefab;

    /// <summary>Radius when the ring starts; default 2.</summary>
    public float startRadius = 2;

    /// <summary>Largest radius; default 10.</summary>
    public float endRadius = 10;

    /// <summary>Number of saws; default 8.</summary>
    public int numBalls = 8;

    /// <summary>Orbit speed, degrees per second (counter-clockwise when positive); default 2.</summary>
    public float speed = 2;

    /// <summary>Degrees between two saws, 360 / <see cref="numBalls"/>.</summary>
    public float angleOffset;

    public float currentRadius;

    /// <summary>Growth time used so far.</summary>
    public float startTime;

    /// <summary>Growth time from <see cref="startRadius"/> to <see cref="endRadius"/>; default 10.</summary>
    public float duration = 10;

    /// <summary>Seconds since the last growth window ended.</summary>
    public float timeDelay;

    /// <summary>Seconds spent in the present growth window.</summary>
    public float timeTesst;

    /// <summary>The ring is running.</summary>
    public bool isAttack;

    /// <summary>The ring's sound, the object's own source (looked up when it is created).</summary>
    [NoCopy] public AudioSource? audioSource;

    /// <summary>The saws of the present run, in the order they were made.</summary>
    [NoCopy] private readonly List<Transform> saws = [];

    /// <summary>The saws of the present run.</summary>
    public IReadOnlyList<Transform> Saws => saws;

    protected override void Awake() => audioSource = GetComponent<AudioSource>();

    /// <summary>Starts the ring afresh: new saws at <see cref="startRadius"/> (an earlier run's saws go) and the growth from the start.</summary>
    public void Init()
    {
        angleOffset = numBalls > 0 ? 360f / numBalls : 0;
        currentRadius = startRadius;
        SpawnBalls();
        startTime = 0;
        isAttack = true;
    }

    /// <summary>Removes the saws and stops the ring.</summary>
    public void HideAttack()
    {
        ClearSaws();
        audioSource?.Stop();
        isAttack = false;
    }

    public void Update()
    {
        if (!isAttack) return;
        var dt = Time.DeltaTime;
        var centre = Transform.Position;
        Orbit(centre, speed * dt);
        timeDelay += dt;
        if (timeDelay < OrbitSeconds) return;
        audioSource?.Stop();
        currentRadius = startRadius + (endRadius - startRadius) * Mathf.Clamp01(startTime / duration);
        startTime += dt;
        timeTesst += dt;
        for (var i = 0; i < saws.Count; i++)
            if (saws[i].GameObject) saws[i].Position = centre + OnCircle(i);
        if (timeTesst <= GrowSeconds) return;
        timeDelay = 0;
        timeTesst = 0;
        audioSource?.Play();
    }

    /// <summary>Where saw <paramref name="i"/> stands from the centre at the present radius and its base angle.</summary>
    public Vector3 OnCircle(int i)
    {
        var angle = i * angleOffset * Mathf.Deg2Rad;
        return new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * currentRadius;
    }

    private void SpawnBalls()
    {
        ClearSaws();
        if (ballPrefab.Exists())
        {
            var centre = Transform.Position;
            for (var i = 0; i < numBalls; i++)
                saws.Add(Instantiate(ballPrefab, centre + OnCircle(i), Quaternion.Identity, Transform).Transform);
        }
        audioSource?.Play();
    }

    /// <summary>Every child goes (the saws of any earlier run with them).</summary>
    private void ClearSaws()
    {
        foreach (var child in Transform.Children) Destroy(child.GameObject);
        saws.Clear();
    }

    /// <summary>Turns every saw about the centre by <paramref name="degrees"/>, place and orientation.</summary>
    private void Orbit(Vector3 centre, float degrees)
    {
        var turn = Euler.FromAngle(degrees);
        foreach (var saw in saws)
        {
            if (!saw.GameObject) continue;
            saw.Position = centre + Vector3.Transform(saw.Position - centre, turn);
            saw.Rotate2D(degrees);
        }
    }
}
