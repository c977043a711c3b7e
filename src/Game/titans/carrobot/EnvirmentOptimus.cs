using System.Collections;
using Engine;

namespace Game.Titans;

/// <summary>
/// The scene's effects of the car robot's sword (and the G-man's strikes): objects shown while a sword charges and
/// strikes. The first living one is <see cref="instance"/>; the sandbox makes it with its light groups.
/// </summary>
public class EnvirmentOptimus : Component
{
    private static readonly RunSlot<EnvirmentOptimus?> slot = new();

    /// <summary>The effects, hidden until a sword shows them.</summary>
    public GameObject?[] envirment = [];

    /// <summary>The scene's set of effects; none when the scene has none.</summary>
    public static EnvirmentOptimus? instance => slot.Live();

    protected override void Awake() => slot.TryAdopt(this);

    protected override void OnDestroy() => slot.Release(this);

    /// <summary>Shows or hides every effect.</summary>
    public void SetActiveEnvirment(bool isActive)
    {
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
