using System.Collections;
using Engine;

namespace Game.Titans;

/// <summary>
/// The scene's effects of the car robot's sword (and the G-man's strikes): objects shown while a sword charges and
/// strikes. The first living one is <see cref="instance"/>; the sandbox makes it with its light groups.
/// </summary>
public class EnvirmentOptimus : Component
{
    /// <summary>Light beams of the scene's set, their length and width, and the height over the view's centre they hang from.</summary>
    public const int Beams = 6;

    public const float BeamLength = 14, BeamWidth = 2.6f, BeamTop = 7;

    /// <summary>Spacing of the beams across the view, units.</summary>
    public const float BeamSpacing = 3.2f;

    private static readonly RunSlot<EnvirmentOptimus?> slot = new();

    /// <summary>The effects, hidden until a sword shows them.</summary>
    public GameObject?[] envirment = [];

    /// <summary>The scene's set of effects; none when the scene has none.</summary>
    public static EnvirmentOptimus? instance => slot.Live();

    protected override void Awake() => slot.TryAdopt(this);

    protected override void OnDestroy() => slot.Release(this);

    /// <summary>
    /// Makes the scene's set under <paramref name="sceneRoot"/>: a group of light beams hanging from above the view
    /// (<see cref="RandomLightOptimus"/>), hidden until a sword shows it.
    /// </summary>
    public static EnvirmentOptimus AddTo(Transform sceneRoot)
    {
        var go = new GameObject(nameof(EnvirmentOptimus), sceneRoot);
        var lights = new GameObject("Lights", go.Transform);
        lights.SetActive(false);
        lights.AddComponent<RandomLightOptimus>();
        var beam = CarRobotArt.Beam(BeamLength, BeamWidth);
        for (var i = 0; i < Beams; i++)
        {
            var pivot = new GameObject($"beam {i}", lights.Transform);
            pivot.Transform.LocalPosition = new System.Numerics.Vector3((i - (Beams - 1) / 2f) * BeamSpacing, BeamTop, 0);
            var picture = new GameObject("light", pivot.Transform);
            picture.Transform.LocalPosition = new System.Numerics.Vector3(0, -BeamLength / 2, 0);
            var renderer = picture.AddComponent<SpriteRenderer>();
            renderer.Sprite = beam;
            renderer.SortingOrder = -40;
        }
        var set = go.AddComponent<EnvirmentOptimus>();
        set.envirment = [lights];
        return set;
    }

    /// <summary>Shows or hides every effect; shown, the set stands at the view's centre of that moment.</summary>
    public void SetActiveEnvirment(bool isActive)
    {
        if (isActive) Transform.Position = BlackHoles.ViewCentre.ToVector3();
        foreach (var effect in envirment)
            if (effect.Exists()) effect.SetActive(isActive);
    }
}

/// <summary>
/// A group of light beams: while its object is enabled, every second its direct children show, each at a new random
/// angle in [<see cref="MinAngle"/>, <see cref="MaxAngle"/>] degrees, and hide again a second later.
/// </summary>
public class RandomLightOptimus : Component
{
    public const float MinAngle = -20, MaxAngle = 30;

    /// <summary>Seconds each set of angles holds.</summary>
    public const float Period = 1;

    protected override void OnEnable() => StartRoutine(Flicker());

    /// <summary>Shows every direct child at a random angle.</summary>
    public void RandomRotation()
    {
        var random = Runtime.Current.Random;
        foreach (var child in Transform.Children)
        {
            child.GameObject.SetActive(true);
            child.LocalRotation = Euler.FromAngle(random.Range(MinAngle, MaxAngle));
        }
    }

    private IEnumerator Flicker()
    {
        while (true)
        {
            RandomRotation();
            yield return new WaitForSeconds(Period);
            foreach (var child in Transform.Children) child.GameObject.SetActive(false);
        }
    }
}
