using System.Collections;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The firecracker launcher: a tap after the cool-down starts a volley of <see cref="count"/> rockets, 0.1 s apart,
/// each from a tube drawn at random, pushed with <see cref="ActiveCannon.shotForce"/> to twice that, on a fuse of
/// 0.5 to 1.5 s, never colliding with the launcher. Every rocket kicks the launcher, flashes and sounds. The name
/// keeps its lower-case spelling.
/// </summary>
#pragma warning disable CS8981 // the launcher keeps its all-lower-case name
public class firecrackerchina : ActiveCannon
#pragma warning restore CS8981
{
    /// <summary>Seconds between the rockets of a volley.</summary>
    public const float RocketInterval = 0.1f;

    /// <summary>Shortest and longest rocket fuse, seconds.</summary>
    public const float MinFuse = 0.5f, MaxFuse = 1.5f;

    /// <summary>Rockets a volley; default 5.</summary>
    public int count = 5;

    /// <summary>The tubes the rockets leave from.</summary>
    public Transform?[] shotPoints = [];

    public override void ShotClick()
    {
        SceneServices.Bar?.ClearSelected();
        if (deltaTime <= delayTime) return;
        deltaTime = 0;
        StartRoutine(Volley());
    }

    private IEnumerator Volley()
    {
        for (var i = 0; i < count; i++)
        {
            Fire();
            if (i < count - 1) yield return new WaitForSeconds(RocketInterval);
        }
    }

    /// <summary>One rocket from a tube drawn at random, then the kick, the flash, the sound and the hint.</summary>
    private void Fire()
    {
        var random = Runtime.Current.Random;
        if (shotPoints.Length > 0 && shotPoints[random.Range(0, shotPoints.Length - 1)] is { } tube && tube.GameObject && bulletPrefap.Exists())
        {
            var rocket = Instantiate(bulletPrefap, tube.Position, tube.Rotation);
            IgnoreLauncher(rocket);
            rocket.GetComponent<Rigidbody2D>()?.AddForce(tube.Right.ToVector2() * random.Range(shotForce, 2 * shotForce));
            if (rocket.GetComponent<Explosives>() is { } fuse) fuse.delayTime = random.Range(MinFuse, MaxFuse);
        }
        if (HasMuzzle) Vibration(MuzzlePoint);
        EmitMuzzleEffects();
        SoundPlayer.Instance?.PlayFXSound(fx);
        FirstUseGuide.Used(tutorials, HintKey);
    }

    /// <summary>The rocket's colliders never collide with the launcher's.</summary>
    private void IgnoreLauncher(GameObject rocket)
    {
        var own = GetComponentsInChildren<Collider2D>(includeInactive: true);
        foreach (var other in rocket.GetComponentsInChildren<Collider2D>(includeInactive: true))
            foreach (var part in own) Physics2D.IgnoreCollision(other, part);
    }
}
