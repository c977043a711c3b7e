using System.Collections;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The countdown rocket: counted as a live item, it waits 1 s, shows "5" to "1" a second each, then launches: its
/// flame and exhaust come on and its thrust grows over <see cref="LaunchSeconds"/>. While flying its speed is set
/// every frame to its right axis × <see cref="pushForce"/> × <see cref="scale"/> × the frame time, and the first
/// contact blows it; before launch contacts do nothing. A rocket that hits nothing blows after
/// <see cref="FlightSeconds"/> in the air.
/// </summary>
public class Missle : Explosives, IUpdatable, ICollisionHandler
{
    /// <summary>Seconds before the count starts.</summary>
    public const float WaitSeconds = 1f;

    /// <summary>Seconds the thrust takes to grow to full.</summary>
    public const float LaunchSeconds = 3f;

    /// <summary>Seconds a launched rocket flies before it blows by itself.</summary>
    public const float FlightSeconds = 8f;

    /// <summary>Thrust: speed per unit of frame time at full launch.</summary>
    public float pushForce;

    /// <summary>The exhaust's push, switched on at launch and grown with the thrust.</summary>
    public AreaEffector2D? efector2D;

    /// <summary>The flame, off until launch, grown with the thrust.</summary>
    public GameObject? effect;

    /// <summary>Share of the thrust, 0 to 1, grown over the launch.</summary>
    public float scale;

    /// <summary>Shows the count.</summary>
    public TextMesh? text;

    /// <summary>Played at launch.</summary>
    public AudioSource? flightSound;

    public bool isFlighting;

    /// <summary>Counted in; no spawn report and no fuse.</summary>
    protected override void Start()
    {
        if (effect.Exists()) effect.SetActive(false);
        StartRoutine(Flight());
        CountIn();
    }

    public void Update()
    {
        if (isFlighting && rigid.Exists()) rigid.Velocity = Transform.Right.ToVector2() * (pushForce * scale * Time.DeltaTime);
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (isFlighting) ExplosivesActive();
    }

    private IEnumerator Flight()
    {
        yield return new WaitForSeconds(WaitSeconds);
        for (var n = 5; n >= 1; n--)
        {
            if (text.Exists()) text.Text = n.ToString();
            yield return new WaitForSeconds(1f);
        }
        if (text.Exists()) text.Text = "";
        isFlighting = true;
        if (effect.Exists()) effect.SetActive(true);
        if (efector2D.Exists()) efector2D.GameObject.SetActive(true);
        flightSound?.Play();
        var full = efector2D.Exists() ? efector2D.ForceMagnitude : 0;
        for (var k = 0f; k < 1;)
        {
            k += Time.DeltaTime / LaunchSeconds;
            scale = k;
            var share = Mathf.Clamp01(k);
            if (effect.Exists()) effect.Transform.LocalScale = new System.Numerics.Vector3(share);
            if (efector2D.Exists()) efector2D.ForceMagnitude = share * full;
            yield return WaitForEndOfFrame.Instance;
        }
        yield return new WaitForSeconds(FlightSeconds - LaunchSeconds);
        ExplosivesActive();
    }
}
