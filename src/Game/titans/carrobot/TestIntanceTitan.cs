using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>
/// A spawner of the car robot on a black hole: when it starts it brings the robot from its template at
/// <see cref="posSpawn"/> 0.5 s later, grows it in (<see cref="ControllOptimus.ScaleByTime"/>) with its gravity held,
/// throws it along its side axis (left when unrotated) and goes 2 s after that. A destroying black hole asks the
/// scene's spawner (<see cref="instance"/>) for a robot through <see cref="InstaniateOptimus"/>. A spawner brings one
/// robot in all, whichever way comes first; a later request is ignored (logged). A spawner that waits to be asked
/// (<see cref="bringsOwnRobot"/> off) brings none of its own and goes after <see cref="waitForRequest"/> unasked.
/// </summary>
public class TestIntanceTitan : Component
{
    /// <summary>Seconds from the start to the spawner's own robot, and from that robot to the spawner's end.</summary>
    public const float SpawnDelay = 0.5f, LifeAfterSpawn = 2f;

    /// <summary>Seconds from a request to the spawner's end.</summary>
    public const float LifeAfterRequest = 1f;

    /// <summary>Living spawners in the order they started; the first is the scene's.</summary>
    private static readonly RunSlot<List<TestIntanceTitan>> spawners = new(() => []);

    /// <summary>The name of the robot's template (a name, so that the robot's own templates can lead back here).</summary>
    public string titanOptimus = "";

    /// <summary>Where the robot is created.</summary>
    public Transform? posSpawn;

    /// <summary>The spawner brings a robot of its own when it starts; off, it only answers a request.</summary>
    public bool bringsOwnRobot = true;

    /// <summary>Seconds a spawner that waits to be asked stays unasked.</summary>
    public float waitForRequest = 10;

    [NoCopy] private bool brought;

    /// <summary>The scene's spawner: the first living one that started, or none.</summary>
    public static TestIntanceTitan? instance
    {
        get
        {
            var living = spawners.Value;
            living.RemoveAll(s => !s.IsAlive);
            return living.Count > 0 ? living[0] : null;
        }
    }

    /// <summary>The robot this spawner brought, while it exists.</summary>
    [NoCopy] public GameObject? robot;

    protected override void Start()
    {
        spawners.Value.Add(this);
        if (bringsOwnRobot) StartRoutine(SpawnOnItsOwn());
        else Destroy(GameObject, waitForRequest);
    }

    protected override void OnDestroy() => spawners.Value.Remove(this);

    /// <summary>A destroying black hole's request: the robot thrown towards the camera's side; the spawner goes 1 s later.</summary>
    public void InstaniateOptimus()
    {
        if (brought)
        {
            Log.Info($"{GameObject.Name}: a robot was asked for after this spawner brought its own; the request is ignored.");
            return;
        }
        var from = SpawnPoint;
        var towardsCamera = Camera.Main is { } view && view.Transform.Position.X > from.X ? 1 : -1;
        Bring(SideAxis(Transform) * towardsCamera);
        Invoke(nameof(DestroyGameobj), LifeAfterRequest);
    }

    /// <summary>Removes the spawner.</summary>
    public void DestroyGameobj() => Destroy(GameObject);

    /// <summary>The spawner's side axis: its forward axis turned a quarter turn about the vertical; (1, 0) unrotated.</summary>
    public static Vector2 SideAxis(Transform t) =>
        Vector3.Transform(t.Forward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2)).ToVector2() is var side && side.Length() > 0.00001f
            ? Vector2.Normalize(side)
            : Vector2.Zero;

    private Vector3 SpawnPoint => posSpawn != null && posSpawn.GameObject ? posSpawn.Position : Transform.Position;

    private IEnumerator SpawnOnItsOwn()
    {
        yield return new WaitForSeconds(SpawnDelay);
        if (brought) yield break;
        Bring(-SideAxis(Transform));
        Destroy(GameObject, LifeAfterSpawn);
    }

    private void Bring(Vector2 push)
    {
        brought = true;
        robot = Runtime.Current.Templates.Instantiate(titanOptimus, SpawnPoint, Quaternion.Identity);
        if (robot == null)
        {
            Log.Warning($"{GameObject.Name}: no robot template named '{titanOptimus}'.");
            return;
        }
        if (robot.GetComponent<ControllOptimus>() is not { } controll) return;
        controll.SetGravityStand();
        controll.StartScale();
        controll.AddForce(push);
    }
}
