using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>
/// One mirror-laser emitter of the TV titan. While it draws it aims its first segment (<see cref="LineBullet"/>) from
/// <see cref="posStartLine"/> at a point chosen once near it, and the delay before a waiting segment comes on shrinks
/// from 1 s to 0.1 s over the first 3 s. Every emitter keeps its own segments, their count (no segment comes on once
/// it reaches <see cref="MaxCount"/>), its drawing flag and its delay; its segments are its children and go with it.
/// </summary>
public class LineLazerTV : Component, IUpdatable
{
    /// <summary>Count at which waiting segments stop coming on.</summary>
    public const int MaxCount = 80;

    /// <summary>Longest and shortest delay before a segment comes on, seconds.</summary>
    public const float SlowDelay = 1, FastDelay = 0.1f;

    /// <summary>How far from the emitter the beam's aim point may be.</summary>
    public const float AimReach = 5;

    /// <summary>The emitter point.</summary>
    public Transform? posStartLine;

    /// <summary>The segment template: a line renderer and a <see cref="LineBullet"/>.</summary>
    public GameObject? lineRender;

    public Vector2 currentPos;

    /// <summary>The beam's unit direction in the last frame.</summary>
    public Vector2 dir;

    /// <summary>The first segment.</summary>
    [NoCopy] public LineBullet? lazer;

    /// <summary>The point the beam aims at, chosen once when the emitter starts.</summary>
    public Vector3 randomPoint;

    /// <summary>Segments counted since the last hide (each once when it starts and once at its first reflection).</summary>
    [NoCopy] public int count;

    /// <summary>Every segment of the emitter.</summary>
    [NoCopy] public List<LineBullet> linelists = [];

    /// <summary>The beam is off.</summary>
    public bool isDraw;

    /// <summary>Delay before a waiting segment comes on, seconds.</summary>
    public float speedLine = SlowDelay;

    /// <summary>Seconds the beam has been on.</summary>
    public float deltaShoot;

    /// <summary>Time over which the delay shrinks, before the divisor.</summary>
    public float shootDuration = 3;

    public float shootDuraionOffset = 1;

    protected override void Start()
    {
        if (lineRender.Exists())
        {
            var first = Instantiate(lineRender, Transform.Position, Quaternion.Identity, Transform);
            lazer = first.GetComponent<LineBullet>();
            if (lazer != null)
            {
                lazer.emitter = this;
                AddLineBullet(lazer);
            }
        }
        randomPoint = GenerateRandomPointNearReference(AimReach);
    }

    public void Update()
    {
        if (isDraw) return;
        speedLine = SlowDelay - (SlowDelay - FastDelay) * Mathf.Clamp01(deltaShoot / (shootDuration / shootDuraionOffset));
        deltaShoot += Time.DeltaTime;
        currentPos = StartPoint().ToVector2();
        var d = randomPoint - StartPoint();
        dir = d.Length() < 0.00001f ? Vector2.Zero : Vector3.Normalize(d).ToVector2();
        lazer?.SetPosDefAndDir(currentPos, dir);
    }

    /// <summary>Turns the beam off (true: delay and time back to the start) or on.</summary>
    public void SetBool(bool isValue)
    {
        isDraw = isValue;
        if (!isValue) return;
        speedLine = SlowDelay;
        deltaShoot = 0;
    }

    /// <summary>Hides every segment and turns the beam off, its count and delay back to the start.</summary>
    public void HideLine()
    {
        foreach (var segment in linelists)
            if (segment.Exists()) segment.HideLine();
        isDraw = true;
        count = 0;
        speedLine = SlowDelay;
        deltaShoot = 0;
    }

    public void AddLineBullet(LineBullet lineBullet) => linelists.Add(lineBullet);

    /// <summary>A segment that went is taken off the list.</summary>
    public void RemoveLineBullet(LineBullet lineBullet) => linelists.Remove(lineBullet);

    /// <summary>The emitter point plus a random direction times a distance in [0, <paramref name="maxDistance"/>].</summary>
    public Vector3 GenerateRandomPointNearReference(float maxDistance)
    {
        var random = Runtime.Current.Random;
        var inside = random.InsideUnitCircle();
        var direction = inside.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(inside);
        return StartPoint() + (direction * random.Range(0f, maxDistance)).ToVector3();
    }

    private Vector3 StartPoint() => posStartLine != null && posStartLine.GameObject ? posStartLine.Position : Transform.Position;
}
