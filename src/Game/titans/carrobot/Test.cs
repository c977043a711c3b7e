using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>
/// On the car robot's strike effect: when it is created it sends two ground slashes (<see cref="test1"/>) from its
/// position, one along its right axis and one the other way (that one's picture mirrored), at each slash's own speed
/// times <see cref="speed"/>.
/// </summary>
public class Test : Component
{
    /// <summary>A ground slash, carrying a <see cref="GroundSlash"/> and a body.</summary>
    public GameObject? test1;

    /// <summary>The two slashes last sent.</summary>
    [NoCopy] public GroundSlash? groundSlashScript, groundSlashScript2;

    /// <summary>Factor of the slashes' speed; 0 leaves them at rest.</summary>
    public float speed;

    protected override void Start() => InstantiateProjectile();

    /// <summary>Sends the two slashes: each is sent by its own start, along its right axis at its (signed) speed.</summary>
    public void InstantiateProjectile()
    {
        if (!test1.Exists()) return;
        groundSlashScript = Send(1);
        groundSlashScript2 = Send(-1);
        foreach (var picture in groundSlashScript2?.GetComponentsInChildren<SpriteRenderer>() ?? []) picture.FlipX = !picture.FlipX;
    }

    private GroundSlash? Send(float way)
    {
        var slash = Instantiate(test1!, Transform.Position, Transform.Rotation).GetComponent<GroundSlash>();
        if (slash != null) slash.speed *= way * speed;
        return slash;
    }
}
