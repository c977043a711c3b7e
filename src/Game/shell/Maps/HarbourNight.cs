using System.Numerics;
using Engine;
using Game.Items;
using static Game.Shell.SceneryArt;

namespace Game.Shell;

/// <summary>
/// Day and night on the harbour: the world clock (a day of <see cref="DayLength"/> real seconds, so an hour lasts no
/// longer than a fade), the clock's light over a constant moonlight, the moon that the clock's display raises at night
/// and sets by day, the night decor (halos round the street lamps) with its particles (stars and lamp dust), traffic
/// lights along the avenue and the empty titan slot the clock switches on. It starts at night, as the clock does.
/// </summary>
internal static class HarbourNight
{
    /// <summary>Real seconds of a world day: 10 s an hour, the length of one fade.</summary>
    public const float DayLength = 240f;

    /// <summary>Light that stays when the clock's light is at its night level: the night's blue.</summary>
    public static readonly Color Moonlight = new(0.42f, 0.48f, 0.74f);

    /// <summary>Sorting orders: over the backdrop and under the terrain (sky), over the terrain and under the items (street).</summary>
    private const int SkyOrder = -90, StreetOrder = -45;

    /// <summary>Where the moon sits at night, and how far below it it sets.</summary>
    private static readonly Vector2 MoonAt = new(22, 42);
    private const float MoonDrop = 10f;

    /// <summary>The lamp heads of the avenue (painted with the terrain) and the traffic lights between them.</summary>
    private static readonly float[] LampXs = [.. Enumerable.Range(0, 12).Select(i => -56f + 14 * i + 0.12f)];
    private const float LampY = -21.8f;
    private static readonly float[] TrafficLightXs = [-49, -21, 7, 35, 63];
    private const float Street = -27;

    private static readonly Lazy<Sprite> halo = new(() => Halo("lamp-halo", new Color(1, 0.86f, 0.5f)));
    private static readonly Lazy<Sprite> moon = new(PaintMoon);
    private static readonly Lazy<Sprite> trafficHousing = new(PaintTrafficHousing);

    /// <summary>Adds the clock and its scenery to the map root <paramref name="map"/>.</summary>
    public static void AddTo(Transform map)
    {
        var clockLight = new GameObject("Clock light", map).AddComponent<Light2D>();
        new GameObject("Moonlight", map).AddComponent<Light2D>().Color = Moonlight;
        var titan = new GameObject("titan", map);
        titan.SetActive(false);

        var clockObject = new GameObject("World time", map);
        var clock = clockObject.AddComponent<WorldTime>();
        clock._dayLenght = DayLength;
        clock.clockLight = clockLight;
        clock.titan = titan;

        var sky = Sky(map);
        var display = clockObject.AddComponent<WorldTimeDisplay>();
        display.worldTime = clock;
        display.light2D = clockLight;
        display.animator = sky.GetComponent<Animator>();
        display.decor = LampHalos(map);
        display.particleDecor = [Stars(sky.Transform), LampDust(sky.Transform)];
        foreach (var x in TrafficLightXs) TrafficLight(map, x);
    }

    /// <summary>The sky's animator: "Night" raises the moon into view over a fade, "moon" sets it.</summary>
    private static GameObject Sky(Transform map)
    {
        var sky = new GameObject("Sky", map);
        var moonObject = new GameObject("moon", sky.Transform);
        moonObject.Transform.LocalPosition = new Vector3(MoonAt, 0);
        var sprite = moonObject.AddComponent<SpriteRenderer>();
        sprite.Sprite = moon.Value;
        sprite.SortingOrder = SkyOrder;
        var seconds = WorldTimeDisplay.TransitionSeconds;
        var controller = new AnimatorController();
        controller.AddState(WorldTimeDisplay.NightState, MoonPass(seconds, rise: true));
        controller.AddState(WorldTimeDisplay.DayState, MoonPass(seconds, rise: false));
        var animator = sky.AddComponent<Animator>();
        animator.Controller = controller;
        animator.Enabled = false;
        return sky;
    }

    private static AnimationClip MoonPass(float seconds, bool rise)
    {
        var (from, to) = rise ? (0f, 1f) : (1f, 0f);
        return new AnimationClip(rise ? "moonrise" : "moonset", loop: false)
            .SetCurve("moon", AnimatedProperty.ColorA, AnimationCurve.EaseInOut(0, from, seconds, to))
            .SetCurve("moon", AnimatedProperty.PositionY, AnimationCurve.EaseInOut(0, MoonAt.Y - MoonDrop * (1 - from), seconds, MoonAt.Y - MoonDrop * (1 - to)));
    }

    /// <summary>The night decor: a warm halo round every street lamp; shown from the start, since the clock starts at night.</summary>
    private static GameObject LampHalos(Transform map)
    {
        var decor = new GameObject("Night decor", map);
        foreach (var x in LampXs)
        {
            var glow = new GameObject("halo", decor.Transform);
            glow.Transform.LocalPosition = new Vector3(x, LampY, 0);
            var sprite = glow.AddComponent<SpriteRenderer>();
            sprite.Sprite = halo.Value;
            sprite.DrawSize = new Vector2(5, 5);
            sprite.SortingOrder = StreetOrder + 1;
        }
        return decor;
    }

    /// <summary>Stars twinkling over the whole sky.</summary>
    private static ParticleSystem Stars(Transform sky)
    {
        var stars = Decor("stars", sky, new Vector3(45, 55, 0), new Vector2(220, 50), rate: 12, lifetime: MinMaxCurve.Between(4, 8));
        stars.Main.StartSize = MinMaxCurve.Between(0.15f, 0.35f);
        stars.Main.StartColor = MinMaxGradient.Between(new Color(1, 1, 0.9f), new Color(0.8f, 0.9f, 1));
        stars.Main.MaxParticles = 100;
        stars.Render.SortingOrder = SkyOrder - 1;
        return stars;
    }

    /// <summary>Warm motes drifting round the lamp row.</summary>
    private static ParticleSystem LampDust(Transform sky)
    {
        var dust = Decor("lamp dust", sky, new Vector3(21, LampY - 0.5f, 0), new Vector2(160, 2), rate: 10, lifetime: MinMaxCurve.Between(2, 4));
        dust.Main.StartSpeed = MinMaxCurve.Between(0.05f, 0.3f);
        dust.Main.StartSize = MinMaxCurve.Between(0.05f, 0.1f);
        dust.Main.StartColor = new Color(1, 0.9f, 0.6f);
        dust.Main.MaxParticles = 60;
        dust.Render.SortingOrder = StreetOrder + 2;
        return dust;
    }

    /// <summary>A looping emitter over a box that fades its particles in and out; it plays from the start.</summary>
    private static ParticleSystem Decor(string name, Transform parent, Vector3 at, Vector2 box, float rate, MinMaxCurve lifetime)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        var ps = go.AddComponent<ParticleSystem>();
        ps.Main.Loop = true;
        ps.Main.StartLifetime = lifetime;
        ps.Main.StartSpeed = 0;
        ps.Main.SimulationSpace = ParticleSimulationSpace.World;
        ps.Emission.RateOverTime = rate;
        ps.Shape.Shape = ParticleEmitterShape.Box;
        ps.Shape.BoxSize = box;
        ps.OverLifetime.Color = MinMaxGradient.FromGradient(new Gradient(
            [new GradientColorKey(Color.White, 0), new GradientColorKey(Color.White, 1)],
            [new GradientAlphaKey(0, 0), new GradientAlphaKey(1, 0.3f), new GradientAlphaKey(1, 0.7f), new GradientAlphaKey(0, 1)]));
        return ps;
    }

    /// <summary>A traffic light on the pavement: a pole and a housing whose lamps cycle green, amber, red once its animator is on.</summary>
    private static void TrafficLight(Transform map, float x)
    {
        var go = new GameObject("traffic light", map);
        go.Transform.LocalPosition = new Vector3(x, Street, 0);
        var housing = go.AddComponent<SpriteRenderer>();
        housing.Sprite = trafficHousing.Value;
        housing.SortingOrder = StreetOrder;
        var colours = new[] { ("red", new Color(1, 0.2f, 0.15f)), ("amber", new Color(1, 0.7f, 0.1f)), ("green", new Color(0.2f, 1, 0.35f)) };
        for (var i = 0; i < colours.Length; i++)
        {
            var (name, colour) = colours[i];
            var lamp = new GameObject(name, go.Transform);
            lamp.Transform.LocalPosition = new Vector3(0, TrafficLamp(i), 0);
            var sprite = lamp.AddComponent<SpriteRenderer>();
            sprite.Sprite = halo.Value;
            sprite.DrawSize = new Vector2(0.7f, 0.7f);
            sprite.Color = colour;
            sprite.SortingOrder = StreetOrder + 1;
            lamp.SetActive(name == "red");
        }
        var animator = go.AddComponent<Animator>();
        animator.Controller = TrafficCycle;
        animator.Enabled = false;
        go.AddComponent<Items.TrafficLight>();
    }

    /// <summary>Height of lamp <paramref name="i"/> (red, amber, green) above the pavement.</summary>
    private static float TrafficLamp(int i) => 4.1f - 0.55f * i;

    /// <summary>Green 4 s, amber 1 s, red 4 s, round again.</summary>
    private static readonly AnimatorController TrafficCycle = BuildTrafficCycle();

    private static AnimatorController BuildTrafficCycle()
    {
        var cycle = new AnimationClip("traffic cycle")
            .SetCurve("green", AnimatedProperty.Active, AnimationCurve.Stepped((0, 1), (4, 0)))
            .SetCurve("amber", AnimatedProperty.Active, AnimationCurve.Stepped((0, 0), (4, 1), (5, 0)))
            .SetCurve("red", AnimatedProperty.Active, AnimationCurve.Stepped((0, 0), (5, 1)));
        cycle.Length = 9;
        var controller = new AnimatorController();
        controller.AddState("Cycle", cycle);
        return controller;
    }

    /// <summary>A soft round glow in <paramref name="color"/>, brightest in the middle.</summary>
    private static Sprite Halo(string name, Color color)
    {
        var p = TexturePainter.Create(64, 64, name).Clear(Color.Clear);
        for (var r = 32; r >= 4; r -= 4) p.FillCircle(new Vector2(32, 32), r, color.WithAlpha(0.13f));
        p.FillCircle(new Vector2(32, 32), 5, Color.Lerp(color, Color.White, 0.6f).WithAlpha(0.8f));
        return p.ToSprite(64);
    }

    private static Sprite PaintMoon()
    {
        var p = TexturePainter.Create(96, 96, "moon").Clear(Color.Clear);
        var centre = new Vector2(48, 48);
        for (var i = 3; i >= 1; i--) p.FillCircle(centre, 30 + i * 5, new Color(0.85f, 0.9f, 1, 0.08f));
        p.FillCircle(centre, 30, Rgb(0xeef0f5));
        p.FillCircle(new Vector2(38, 56), 6, Rgb(0xcfd3dc)).FillCircle(new Vector2(58, 40), 8, Rgb(0xd5d9e1)).FillCircle(new Vector2(56, 62), 3.5f, Rgb(0xcfd3dc));
        return p.ToSprite(12);
    }

    /// <summary>The pole and the dark housing, its pivot at the pole's foot; 4.6 units tall.</summary>
    private static Sprite PaintTrafficHousing()
    {
        const float ppu = 40;
        var p = TexturePainter.Create(40, 188, "traffic light").Clear(Color.Clear);
        p.FillRect(new RectF(17, 0, 6, 140), Rgb(0x2a2c33));
        p.FillRoundedRect(new RectF(8, 128, 24, 58), 6, Rgb(0x1c1d22));
        for (var i = 0; i < 3; i++) p.FillCircle(new Vector2(20, TrafficLamp(i) * ppu), 8, Rgb(0x3a3c44));
        p.Outline(new Color(0.06f, 0.06f, 0.07f), 1);
        return new Sprite(p.Target, new RectF(0, 0, 40, 188), new Vector2(0.5f, 0), ppu, "traffic light");
    }
}
