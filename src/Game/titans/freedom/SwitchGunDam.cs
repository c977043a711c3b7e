using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>
/// The winged gun robot's switch into its spaceship: every collider of the robot goes off, the rig flies and its body is
/// pushed up through everything; 3 s later the ship appears 5 units below the camera's centre at the robot's x and
/// moves at once to the centre, and the robot goes.
/// </summary>
public class SwitchGunDam : Component, IUpdatable
{
    public const float ShipSeconds = 3, ShipBelowView = 5, StatedPush = 1000;

    /// <summary>Template name of the spaceship (a name: the ship brings a robot back, which brings a ship).</summary>
    public string spaceShip = "";

    /// <summary>The robot's root.</summary>
    public GameObject? parent;

    /// <summary>The body pushed up.</summary>
    public Rigidbody2D? rb;

    public ControllFly? fly;

    [NoCopy] public Collider2D[] colliders = [];

    public bool isSwitch;

    /// <summary>Factor of the upward push; default 5.</summary>
    public float speed = 5;

    protected override void Start()
    {
        if (parent.Exists()) colliders = [.. parent.GetComponentsInChildren<Collider2D>(includeInactive: true)];
    }

    public void Init()
    {
        isSwitch = true;
        foreach (var collider in colliders)
            if (collider.Exists()) collider.Enabled = false;
        fly?.SetStateFly(StateFly.Fly);
        Invoke(nameof(DestroyObjAndIns), ShipSeconds);
    }

    /// <summary>The push up, (0, 1000 × speed) per second of frames, through the force scale.</summary>
    public void Update()
    {
        if (isSwitch && rb.Exists()) rb.AddForce(new Vector2(0, TitanForces.Scaled(StatedPush * speed) * Time.DeltaTime), ForceMode2D.Impulse);
    }

    public void DestroyObjAndIns()
    {
        var view = Camera.Main is { } camera ? camera.Transform.Position : Transform.Position;
        var x = rb.Exists() ? rb.Position.X : Transform.Position.X;
        var ship = Runtime.Current.Templates.Instantiate(spaceShip, new Vector3(x, view.Y - ShipBelowView, 0), Quaternion.Identity);
        if (ship != null)
        {
            if (ship.GetComponent<Collider2D>() is { } collider) collider.Enabled = false;
            // Placed at once: a move target would be walked at the body's speed cap.
            if (ship.GetComponent<Rigidbody2D>() is { } body) body.Position = new Vector2(x, view.Y);
        }
        if (parent.Exists()) Destroy(parent);
    }
}
