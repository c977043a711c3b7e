using System.Collections;
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Tools;

public partial class NaturalController
{
    /// <summary>Seconds after the press at which the laser arms.</summary>
    public const float LaserArmDelay = 0.05f;

    /// <summary>Seconds the beam shows after a shot.</summary>
    public const float LaserBeamSeconds = 0.05f;

    /// <summary>What the laser hands an item body it crosses: more than any body's break threshold, so the body is sliced.</summary>
    public const int LaserSliceDamage = 99999;

    /// <summary>The aiming line, from the laser's start to the finger while it is armed.</summary>
    public LineRenderer? laserArm;

    /// <summary>The beam, shown for <see cref="LaserBeamSeconds"/> after each shot.</summary>
    public LineRenderer? LaserLine;

    public AudioClip? laserEffectSound;

    /// <summary>The laser is armed: the next release of the first finger fires it.</summary>
    public bool laserTracked;

    /// <summary>The armed laser's start and the last shot's end, world points; zero at start.</summary>
    public Vector2 laserStart, laserEnd;

    /// <summary>The screen point of the last press, where an arming that comes after the release starts the laser.</summary>
    [NoCopy] private Vector2 laserPress;

    [NoCopy] private readonly List<RaycastHit2D> laserHits = [];

    /// <summary>Arms the laser <see cref="LaserArmDelay"/> after the press, unless the grab tool holds a body or the pointer is over the UI then.</summary>
    private void ArmLaserSoon()
    {
        laserPress = Hub?.firstPointPosition ?? Vector2.Zero;
        DelayCall.Call(LaserArmDelay, ArmLaser);
    }

    private void ArmLaser()
    {
        if (!this || GrabHolds || TouchEventManager.IsPointerOverUIElement()) return;
        laserTracked = true;
        laserStart = WorldPick.ToWorld(Hub is { firstPointIsTouchDown: true } ? Hub.firstPointPosition : laserPress);
    }

    /// <summary>While armed the aiming line runs from the start to the finger (to the start while no finger is down); otherwise it is hidden.</summary>
    private void LaserPreview()
    {
        if (laserArm == null) return;
        laserArm.Enabled = laserTracked;
        if (!laserTracked) return;
        var end = Hub is { firstPointIsTouchDown: true } ? Finger : laserStart.ToVector3();
        laserArm.SetPosition(0, laserStart.ToVector3());
        laserArm.SetPosition(1, end);
    }

    /// <summary>The release of an armed laser: the beam from the start to the release point cuts what it crosses.</summary>
    private void FireLaser(Vector2 screen)
    {
        laserTracked = false;
        if (laserArm != null) laserArm.Enabled = false;
        laserEnd = WorldPick.ToWorld(screen);
        StartRoutine(LaserShot(laserStart, laserEnd));
    }

    /// <summary>
    /// Every collider on the segment, nearest first: a limb takes a laser cut at the hit point along the beam, an item
    /// body is sliced along the beam; then the sound, and the beam hides after <see cref="LaserBeamSeconds"/>.
    /// </summary>
    private IEnumerator LaserShot(Vector2 start, Vector2 end)
    {
        var direction = NatureForces.Towards(start, end);
        laserHits.Clear();
        if (direction != Vector2.Zero) Physics2D.RaycastAll(start, direction, laserHits, Vector2.Distance(start, end));
        ShowBeam(start, end);
        foreach (var hit in laserHits)
        {
            var target = hit.Collider;
            if (!target) continue;
            if (target!.GameObject.TryGetComponent<BodyPath>(out var limb)) limb.currentState.TakeDamageToBodyPath(this, [hit.Point, direction]);
            if (target.GameObject.TryGetComponent<ObjectBodyBase>(out var item)) item.AttackToBody(start, direction, LaserSliceDamage);
        }
        laserHits.Clear();
        SoundPlayer.Instance?.PlayFXSound(laserEffectSound);
        yield return new WaitForSeconds(LaserBeamSeconds);
        if (LaserLine != null) LaserLine.Enabled = false;
    }

    private void ShowBeam(Vector2 start, Vector2 end)
    {
        if (LaserLine == null) return;
        LaserLine.SetPosition(0, start.ToVector3());
        LaserLine.SetPosition(1, end.ToVector3());
        LaserLine.Enabled = true;
    }
}
