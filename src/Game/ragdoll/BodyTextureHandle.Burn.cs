using System.Collections;
using Engine;
using Game.Shell;

namespace Game.Ragdoll;

public partial class BodyTextureHandle
{
    /// <summary>Passes of a burn.</summary>
    public const int BurnPasses = 10;

    /// <summary>Passes of acid; the joint breaks right after pass <see cref="AcidJointBreakPass"/>.</summary>
    public const int AcidPasses = 15, AcidJointBreakPass = 6;

    /// <summary>Seconds between passes, and from the last pass to the effect's end.</summary>
    public const float PassInterval = 5f;

    /// <summary>Chance in per cent that a pass recolours a pixel.</summary>
    public const int PassChancePercent = 50;

    /// <summary>Seconds a frozen limb waits after thawing before it starts to burn.</summary>
    public const float ThawBeforeBurn = 1f;

    private static readonly WaitForSeconds PassWait = new(PassInterval);
    private static readonly WaitForSeconds ThawWait = new(ThawBeforeBurn);

    /// <summary>Colours a burn scatters over the limb.</summary>
    public Color[] fireColors =
    [
        new(1f, 0.46f, 0.05f), new(1f, 0.78f, 0.16f), new(0.86f, 0.18f, 0.05f), new(0.2f, 0.12f, 0.08f), new(0.08f, 0.06f, 0.05f),
    ];

    /// <summary>Colours acid scatters over the limb.</summary>
    public Color[] axitColor =
    [
        new(0.55f, 0.85f, 0.12f), new(0.32f, 0.62f, 0.08f), new(0.78f, 0.9f, 0.3f), new(0.2f, 0.3f, 0.06f),
    ];

    /// <summary>Acid has started on this limb; never cleared, so acid comes once per limb.</summary>
    [NoCopy] public bool isAxiting;

    /// <summary>The running or finished acid routine.</summary>
    [NoCopy] public Routine? axitProcessing;

    [NoCopy] public GameObject? currentAxitObject;

    /// <summary>The running or finished burn routine; only water forgets it.</summary>
    [NoCopy] public Routine? hotProcess;

    [NoCopy] public GameObject? currentFireObject;

    /// <summary>The limb burns or has burnt; cleared only when water ends it.</summary>
    [NoCopy] public bool isFiring;

    /// <summary>
    /// Starts burning, unless the limb burns or has burnt already or is in water: a frozen limb thaws and waits 1 s,
    /// running acid stops, then ten passes 5 s apart turn half the limb's pixels into <see cref="fireColors"/> each
    /// time; 5 s after the last the joint breaks and the fire dies down.
    /// </summary>
    public void HotBody()
    {
        if (isFiring || hotProcess != null || IsInWater()) return;
        isFiring = true;
        hotProcess = StartRoutine(Burn());
    }

    /// <summary>Puts the fire out: the burn is forgotten, so the limb keeps its scorched pixels and can burn again.</summary>
    public void FireExit()
    {
        if (hotProcess == null) return;
        StopRoutine(hotProcess);
        hotProcess = null;
        Destroy(currentFireObject);
        currentFireObject = null;
        isFiring = false;
    }

    /// <summary>Starts acid, once per limb and never on a limb that burns or has burnt: fifteen passes of <see cref="axitColor"/>, the joint breaking after the sixth.</summary>
    public void TakeAxit()
    {
        if (isAxiting || axitProcessing != null || hotProcess != null) return;
        isAxiting = true;
        axitProcessing = StartRoutine(Acid());
    }

    private IEnumerator Burn()
    {
        if (iceBodyProcessing)
        {
            IceExit();
            yield return ThawWait;
        }
        StopAcid();
        currentFireObject ??= AttachEffect(EffectTemplate(References?.fireParticlePrefap, LimbEffectContent.Fire));
        yield return Passes(BurnPasses, fireColors, breakAfterPass: 0);
        Limb?.DestroyHingeJoint();
        yield return DieDown(currentFireObject);
    }

    private IEnumerator Acid()
    {
        currentAxitObject ??= AttachEffect(EffectTemplate(References?.axitBodyParticlePrefap, LimbEffectContent.Acid));
        yield return Passes(AcidPasses, axitColor, AcidJointBreakPass);
        yield return DieDown(currentAxitObject);
    }

    /// <summary>The passes, the first at once and the others <see cref="PassInterval"/> apart, then one more interval.</summary>
    private IEnumerator Passes(int count, Color[] colours, int breakAfterPass)
    {
        for (var pass = 1; pass <= count; pass++)
        {
            if (pass > 1) yield return PassWait;
            Scatter(colours);
            if (pass == breakAfterPass) Limb?.DestroyHingeJoint();
        }
        yield return PassWait;
    }

    /// <summary>The effect stops emitting; after a further 1 to 4 whole seconds the joint break runs once more.</summary>
    private IEnumerator DieDown(GameObject? effect)
    {
        if (effect.Exists() && effect.TryGetComponent<ParticleSystem>(out var particles)) particles.Stop();
        yield return new WaitForSeconds(Runtime.Current.Random.Range(1, 4));
        Limb?.DestroyHingeJoint();
    }

    /// <summary>One pass: every pixel of the limb, independently, takes a random colour with a 50 % chance. Fully transparent pixels stay so.</summary>
    internal void Scatter(Color[] colours)
    {
        if (colours.Length > 0 && EnsureCopy()) Surface().Scatter(colours, PassChancePercent, Runtime.Current.Random);
    }

    /// <summary>A running acid stops and its effect goes; a finished one stays recorded with its spent effect.</summary>
    private void StopAcid()
    {
        if (axitProcessing is not { IsDone: false }) return;
        StopRoutine(axitProcessing);
        axitProcessing = null;
        Destroy(currentAxitObject);
        currentAxitObject = null;
    }

    private static GameReferences? References => GameReferences.Exists() ? GameReferences.Instance : null;

    /// <summary>The scene's shared effect when it has one, else the ragdoll's own registered effect; none when neither exists.</summary>
    private static GameObject? EffectTemplate(GameObject? shared, string registeredName) =>
        shared ? shared : Runtime.Current.Templates.Get(registeredName);

    /// <summary>A copy of an effect template as a child of the limb, unturned; none without a template.</summary>
    private GameObject? AttachEffect(GameObject? template)
    {
        if (!template) return null;
        var effect = Instantiate(template!, Transform);
        effect.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        return effect;
    }
}
