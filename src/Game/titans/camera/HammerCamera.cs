using Engine;

namespace Game.Titans;

/// <summary>
/// The camera titan's hammer of light: the gathering light (<see cref="beforeAttack"/>, <see cref="holdLight"/>) and
/// the light sabers (<see cref="lights"/>), each of which calls down one blast where its beam strikes.
/// </summary>
public class HammerCamera : Component
{
    public LightCameraAttack?[] lights = [];

    public GameObject? beforeAttack, holdLight;

    /// <summary>Shows or hides every saber; shown ones may strike again.</summary>
    public void SetActiveLightSaber(bool isActive)
    {
        foreach (var light in lights)
        {
            if (!light.Exists()) continue;
            light.GameObject.SetActive(isActive);
            if (isActive) light.ResetCount();
        }
    }

    /// <summary>Shows or hides the gathering light.</summary>
    public void SetActiveHoldLight(bool isActive)
    {
        if (beforeAttack.Exists()) beforeAttack.SetActive(isActive);
        if (holdLight.Exists()) holdLight.SetActive(isActive);
    }
}

/// <summary>The flight flames of a titan: shown and hidden together.</summary>
public class SetActiveFire : Component
{
    public GameObject?[] animRockets = [];

    public void SetActiveRock(bool isActive)
    {
        foreach (var flame in animRockets)
            if (flame.Exists()) flame.SetActive(isActive);
    }
}

/// <summary>Keeps a sprite opaque white: when its object is shown and every 0.5 s while it is (a glow other effects may have tinted).</summary>
public class AnimCamera : Component, IUpdatable
{
    public const float RefreshSeconds = 0.5f;

    [NoCopy] public SpriteRenderer? sp;

    [NoCopy] private float elapsed;

    protected override void OnEnable()
    {
        sp = GetComponent<SpriteRenderer>();
        Whiten();
    }

    public void Update()
    {
        elapsed += Time.DeltaTime;
        if (elapsed < RefreshSeconds) return;
        elapsed = 0;
        Whiten();
    }

    private void Whiten()
    {
        if (sp.Exists()) sp.Color = Color.White;
    }
}
