using Engine;

namespace Game.Titans;

/// <summary>
/// On a winged gun robot dropped from the spaceship: it falls with every collider off, flying, and takes them back
/// (and idles) once within 1.5 units of the camera's height, or once below it, so it never falls for ever; then the
/// component goes.
/// </summary>
public class CheckGunInstance : Component, IUpdatable
{
    public const float LandingBand = 1.5f;

    public Rigidbody2D? rb;

    public ControllFly? fly;

    [NoCopy] public Collider2D[] colliders = [];

    protected override void Start()
    {
        fly?.SetStateFly(StateFly.Fly);
        colliders = [.. GetComponentsInChildren<Collider2D>(includeInactive: true)];
        foreach (var collider in colliders) collider.Enabled = false;
    }

    public void Update()
    {
        if (!rb.Exists()) return;
        var viewY = Camera.Main is { } view ? view.Transform.Position.Y : rb.Position.Y;
        var d = rb.Position.Y - viewY;
        Log.Debug("ZovDistance" + MathF.Abs(d));
        if (MathF.Abs(d) >= LandingBand && d > 0) return;
        foreach (var collider in colliders)
            if (collider.Exists()) collider.Enabled = true;
        fly?.SetStateFly(StateFly.Idle);
        Destroy(this);
    }
}
