using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// Base of the cannons fired by a tap on their fire control (<see cref="ShotClick"/>): a shell leaves the muzzle with a
/// push when more than <see cref="delayTime"/> seconds have passed since the last shot (or since the cannon was made),
/// with its sound and effects, and the cartridge follows half a cool-down later. Every tap clears the item bar's
/// choice. The first-use hint shows until the first shot of the cannon's kind (stored under its template name).
/// </summary>
public class ActiveCannon : Component, IUpdatable
{
    /// <summary>The muzzle: the shell starts at its position and rotation and is pushed along its right axis.</summary>
    public Transform? shotPoint;

    /// <summary>The shell; it must have a rigid body.</summary>
    public GameObject? bulletPrefap;

    /// <summary>Seconds since the last shot; grows from the cannon's creation.</summary>
    public float deltaTime;

    /// <summary>Cool-down between shots, seconds; default 1.</summary>
    public float delayTime = 1f;

    /// <summary>Recoil force; default 2000.</summary>
    public float vibration = 2000f;

    /// <summary>The ejected cartridge, one particle a shot.</summary>
    public ParticleSystem? cartouchFx;

    /// <summary>The shot's sound.</summary>
    public AudioClip? fx;

    /// <summary>Muzzle effects, one particle each a shot.</summary>
    public ParticleSystem?[] fxs = [];

    /// <summary>Push given to the shell; default 1000.</summary>
    public float shotForce = 1000f;

    /// <summary>The first-use hint shown on the cannon.</summary>
    public GameObject? tutorials;

    /// <summary>The cannon's body, which the recoil kicks; taken from its own object.</summary>
    [NoCopy] private Rigidbody2D? body;

    /// <summary>Key of the first-use hint: the object's name, which is the template's.</summary>
    protected string HintKey => GameObject.Name;

    protected override void Awake() => body = GetComponent<Rigidbody2D>();

    protected override void Start() => FirstUseGuide.ShowUntilUsed(tutorials, HintKey);

    public virtual void Update() => deltaTime += Time.DeltaTime;

    /// <summary>Recoil at <paramref name="pos"/>: a kick back along the cannon's right axis and up, (−right.x, up.y) × <see cref="vibration"/>.</summary>
    public virtual void Vibration(Vector2 pos)
    {
        if (!body.Exists()) return;
        var right = Transform.Right;
        var up = Transform.Up;
        body.AddForceAtPosition(new Vector2(-right.X * vibration, up.Y * vibration), pos);
    }

    /// <summary>A tap on the fire control: clears the bar's choice, then fires when the cool-down has passed.</summary>
    public virtual void ShotClick()
    {
        if (!HasMuzzle) return;
        SceneServices.Bar?.ClearSelected();
        if (deltaTime <= delayTime) return;
        SoundPlayer.Instance?.PlayFXSound(fx);
        deltaTime = 0;
        var muzzle = shotPoint!;
        var shell = bulletPrefap.Exists() ? Instantiate(bulletPrefap, muzzle.Position, muzzle.Rotation) : null;
        shell?.GetComponent<Rigidbody2D>()?.AddForce(muzzle.Right.ToVector2() * shotForce);
        EmitMuzzleEffects();
        FirstUseGuide.Used(tutorials, HintKey);
        Invoke(nameof(EmitCartouch), delayTime * 0.5f);
    }

    /// <summary>The cartridge's one particle, when there is a cartridge.</summary>
    public void EmitCartouch() => cartouchFx?.Emit(1);

    /// <summary>Every muzzle effect emits one particle.</summary>
    protected void EmitMuzzleEffects()
    {
        foreach (var effect in fxs)
            if (effect.Exists()) effect.Emit(1);
    }

    /// <summary>The cannon has a muzzle that still exists.</summary>
    protected bool HasMuzzle => shotPoint != null && shotPoint.GameObject;

    /// <summary>The muzzle's world point in the plane.</summary>
    protected Vector2 MuzzlePoint => shotPoint!.Position.ToVector2();
}
