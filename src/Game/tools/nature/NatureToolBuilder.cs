using System.Numerics;
using Engine;
using Engine.UI;
using Game.Items;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// Builds the nature tool into the sandbox: the <see cref="NaturalController"/> with its templates, sounds and held
/// effects (gravity well, wind, tornado, laser lines), the water body, and on a canvas of its own the HUD button, the
/// panel of power buttons and the water slider. The scene builder calls <see cref="Build"/> after the shell's parts.
/// </summary>
public static class NatureToolBuilder
{
    /// <summary>Sort order of the tool's canvas: over the item bar, under the HUD and its dialogs.</summary>
    public const int CanvasOrder = 8;

    /// <summary>The powers the panel offers, in its order (line gravity has no button).</summary>
    public static readonly Natural[] Offered =
    [
        Natural.Fire, Natural.Ice, Natural.Lighting, Natural.Gravity, Natural.Water,
        Natural.Wild, Natural.Laser, Natural.Tornado, Natural.Teleport, Natural.ShockWave,
    ];

    /// <summary>Width and height of the water body, world units: wider and deeper than any map.</summary>
    public static readonly Vector2 WaterSize = new(400, 80);

    /// <summary>Height of the bright line along the water's top, world units.</summary>
    public const float WaterSurfaceHeight = 0.12f;

    /// <summary>Where the water body stands across the maps, world units.</summary>
    public const float WaterCentreX = 40;

    /// <summary>The tornado's trigger, in the funnel's own units before its growth.</summary>
    public static readonly Vector2 WhirlSize = new(2.4f, 5f);

    /// <summary>Pull of the tornado's trigger on each collider inside, newtons: it lifts a ragdoll off the ground.</summary>
    public const float WhirlPull = 20;

    /// <summary>Sorting order of the laser's aim and beam: over bodies and their effects.</summary>
    private const int LaserOrder = ItemEffects.SortingOrder + 3;

    /// <summary>Radius of the ring the gravity well's motes are drawn in from, world units.</summary>
    private const float GravityWellLook = 3;

    /// <summary>The NATURE button and its panel of five powers a row, from the top right.</summary>
    private static readonly ChoicePanelLayout Hud =
        new("BtnNatural", "NATURE", new Color(0.2f, 0.62f, 0.35f), new Vector2(1, 1), new Vector2(-24, -150), "Nature panel", new Vector2(-24, -222), 5);

    /// <summary>Makes the tool under <paramref name="sceneRoot"/> with its UI and returns it (awake once the scene runs).</summary>
    public static NaturalController Build(Transform sceneRoot)
    {
        var go = new GameObject("Nature tool", sceneRoot);
        go.SetActive(false);
        var tool = go.AddComponent<NaturalController>();
        tool.id = go.Name;
        UseTemplates(tool);
        tool.shockWaveSound = NatureSounds.ShockWave;
        tool.laserEffectSound = SoundClips.Laser;
        tool.gravityEffect = WithLoopingSound(NatureEffects.GravityWell(new GameObject("Gravity well", go.Transform), GravityWellLook), NatureSounds.GravityHum);
        tool.wildEffect = WithLoopingSound(NatureEffects.WindGust(new GameObject("Wind", go.Transform), tool.wildDistance), NatureSounds.Wind);
        tool.tornadoEffect = Tornado(go.Transform);
        tool.laserArm = ToolLine.Create(go.Transform, "Laser aim", 0.035f, new Color(1f, 0.35f, 0.35f, 0.6f), LaserOrder);
        tool.LaserLine = ToolLine.Create(go.Transform, "Laser beam", 0.12f, new Color(1f, 0.15f, 0.2f), LaserOrder);
        (tool.waterObjects, tool.waterCollider) = Water(sceneRoot);
        BuildUi(tool);
        go.SetActive(true);
        return tool;
    }

    private static void UseTemplates(NaturalController tool)
    {
        var templates = Runtime.Current.Templates;
        tool.firePrefap = templates.Get(NatureContent.FireBurst);
        tool.firePrefapLoop = templates.Get(NatureContent.FireLoop);
        tool.icePrefap = templates.Get(NatureContent.IceBurst);
        tool.iceLoopPrefap = templates.Get(NatureContent.IceLoop);
        tool.LightingExploisionPrefap = templates.Get(NatureContent.Lightning);
        tool.shockWave = templates.Get(NatureContent.ShockWave);
        tool.portGreen = templates.Get(NatureContent.PortalEntry);
        tool.portRed = templates.Get(NatureContent.PortalExit);
    }

    /// <summary>A held power's effect with its looping sound on the same object.</summary>
    private static ParticleSystem WithLoopingSound(ParticleSystem effect, AudioClip sound)
    {
        var source = effect.GameObject.AddComponent<AudioSource>();
        source.Clip = sound;
        source.Loop = true;
        return effect;
    }

    /// <summary>The tornado: its hidden parent carries the whirlwind trigger and the roar; the funnel is its child.</summary>
    private static ParticleSystem Tornado(Transform parent)
    {
        var whirl = new GameObject("Tornado", parent);
        whirl.SetActive(false);
        var trigger = whirl.AddComponent<BoxCollider2D>();
        trigger.Size = WhirlSize;
        trigger.Offset = new Vector2(0, WhirlSize.Y / 2);
        trigger.IsTrigger = true;
        whirl.AddComponent<WhirlwindAttack>().pullForce = WhirlPull;
        var roar = whirl.AddComponent<AudioSource>();
        roar.Clip = NatureSounds.Tornado;
        roar.Loop = true;
        roar.PlayOnAwake = true;
        return NatureEffects.Funnel(new GameObject("Funnel", whirl.Transform));
    }

    /// <summary>
    /// The water: a translucent body whose top edge is its position, hidden at first. Its area is a collider kept out of
    /// the simulation (its body is not simulated), so nothing collides with it and no query finds it; the tool tests
    /// points against it directly.
    /// </summary>
    private static (GameObject Water, Collider2D Area) Water(Transform sceneRoot)
    {
        var water = new GameObject("Water", sceneRoot);
        water.SetActive(false);
        water.Transform.Position = new Vector3(WaterCentreX, 0, 0);
        var look = water.AddComponent<SpriteRenderer>();
        look.Sprite = NatureLooks.Water;
        look.DrawSize = WaterSize;
        look.SortingOrder = ItemEffects.SortingOrder - 5;
        var surface = new GameObject("Surface", water.Transform).AddComponent<SpriteRenderer>();
        surface.Sprite = NatureLooks.WaterSurface;
        surface.DrawSize = new Vector2(WaterSize.X, WaterSurfaceHeight);
        surface.SortingOrder = look.SortingOrder;
        var body = water.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        body.Simulated = false;
        var area = water.AddComponent<BoxCollider2D>();
        area.Size = WaterSize;
        area.Offset = new Vector2(0, -WaterSize.Y / 2);
        area.IsTrigger = true;
        var splash = water.AddComponent<AudioSource>();
        splash.Clip = NatureSounds.Splash;
        splash.PlayOnAwake = true;
        return (water, area);
    }

    private static void BuildUi(NaturalController tool)
    {
        var canvas = GameUi.Canvas("Nature UI", CanvasOrder);
        (tool.naturalSelectButton, tool.naturalPanel, tool.naturalButtons) = ToolPanels.Choices<NaturalSelector, Natural>(canvas.Transform, Hud, Offered,
            power => ("Btn" + power, NatureLooks.Icon(power), Title(power)),
            (button, power) => button.natural = power);

        var slider = UiFactory.CreateSlider(canvas.Transform, "Water level", new Vector2(420, 44));
        slider.RectTransform.Place(new Vector2(0.5f, 1), slider.RectTransform.SizeDelta, new Vector2(0, -150));
        var title = UiFactory.CreateText(slider.Transform, "Label", "WATER LEVEL", new Vector2(420, 30), 22);
        title.RectTransform.Place(new Vector2(0.5f, 1), title.RectTransform.SizeDelta, new Vector2(0, 34));
        slider.OnValueChanged.AddListener(_ => tool.WaterLevelChanged());
        slider.GameObject.SetActive(false);
        tool.waterLevel = slider;
    }

    /// <summary>The name a power's button shows.</summary>
    public static string Title(Natural power) => power switch
    {
        Natural.Lighting => "LIGHTNING",
        Natural.Wild => "WIND",
        Natural.Teleport => "PORTAL",
        Natural.ShockWave => "SHOCK WAVE",
        _ => power.ToString().ToUpperInvariant(),
    };
}
