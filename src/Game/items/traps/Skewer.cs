using System.Collections;
using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The skewer: when a limb enters its area and no thrust runs, its two arms thrust from their start points to their end
/// points (faster along <see cref="curve"/>, × <see cref="speed"/>), stay out <see cref="HoldSeconds"/>, draw back in
/// <see cref="DrawBackSeconds"/> and rest <see cref="RestSeconds"/>; then it thrusts again while the area stays
/// occupied. The arms' own components do the hurting.
/// </summary>
public class Skewer : Component, IFixedUpdatable
{
    public const float HoldSeconds = 3f, DrawBackSeconds = 2f, RestSeconds = 2f;

    public Rigidbody2D? leftArm;
    public Rigidbody2D? rightArm;
    public Transform? leftStart;
    public Transform? leftEnd;
    public Transform? rightStart;
    public Transform? rightEnd;
    public bool isActive;
    public AudioClip? slashSound;

    /// <summary>Thrust speed over the seconds of the thrust.</summary>
    public AnimationCurve curve = new();

    public float speed = 5f;
    public Transform? center;
    public Vector3 size;

    /// <summary>A thrust cycle runs.</summary>
    public bool slashing;

    [NoCopy] private readonly List<Collider2D> inArea = [];

    protected override void Start() => MoveArms(0);

    public void FixedUpdate()
    {
        var occupied = getActive();
        if (occupied && !isActive && !slashing)
        {
            isActive = true;
            StartRoutine(Thrust());
        }
        else if (!occupied && isActive)
        {
            isActive = false;
        }
    }

    public bool getActive() => LimbArea.Occupied(center, size.ToVector2(), inArea);

    private IEnumerator Thrust()
    {
        if (!isActive) yield break;
        slashing = true;
        float u = 0, elapsed = 0;
        do
        {
            elapsed += Time.DeltaTime;
            u += Time.DeltaTime * speed * curve.Evaluate(elapsed);
            MoveArms(u);
            yield return WaitForEndOfFrame.Instance;
        }
        while (u < 1);
        SoundPlayer.Instance?.PlayFXSound(slashSound);
        yield return new WaitForSeconds(HoldSeconds);
        while (u > 0)
        {
            u -= Time.DeltaTime / DrawBackSeconds;
            MoveArms(u);
            yield return WaitForEndOfFrame.Instance;
        }
        yield return new WaitForSeconds(RestSeconds);
        slashing = false;
        StartRoutine(Thrust());
    }

    private void MoveArms(float u)
    {
        KinematicPath.MoveBetween(leftArm, leftStart, leftEnd, u);
        KinematicPath.MoveBetween(rightArm, rightStart, rightEnd, u);
    }
}
