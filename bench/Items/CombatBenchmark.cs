using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Items;
using Game.Ragdoll;

namespace Bench.Items;

/// <summary>
/// A fight scene: 5 ragdolls on the ground, 10 guns of the family firing at their own intervals into them, and a row
/// of 20 rockets set off as one chain one second in. Prints the median and the worst frame time of 300 headless
/// frames (logic and physics; targets median ≤ 4 ms, worst ≤ 12 ms).
/// </summary>
internal static class CombatBenchmark
{
    private const int Ragdolls = 5;
    private const int ChainLength = 20;
    private const int MeasuredFrames = 300;

    private static readonly string[] GunKinds =
    [
        ItemsContent.Pistol, ItemsContent.Rifle, ItemsContent.Sniper, ItemsContent.Blaster, ItemsContent.Shotgun,
        ItemsContent.MachineGun, ItemsContent.RocketLauncher, ItemsContent.BulletGun, ItemsContent.Pistol, ItemsContent.Rifle,
    ];

    public static void Run(BenchmarkRun bench) => ItemArena.WarmThenMeasure(bench, Fight);

    private static void Fight(BenchmarkRun bench, TextWriter? output)
    {
        using var host = ItemArena.Open(ItemsContent.Register, groundWidth: 80, groundCentreX: 5, Ragdolls, firstX: 0, spacing: 2.5f);
        var triggers = new GameObject("Triggers").AddComponent<TriggerFinger>();
        for (var i = 0; i < GunKinds.Length; i++) triggers.guns.Add(MountGun(GunKinds[i], i));
        var chain = RocketRow();
        ItemArena.Settle(bench, host);

        var frames = bench.Count(MeasuredFrames);
        var chainFrame = frames / 5;
        var run = Measurement.Frames(host, frames, i =>
        {
            if (i == chainFrame) chain[0].ExplosivesActive();
        });
        if (output == null) return;
        ItemArena.Print(output, host, Ragdolls, o =>
        {
            o.WriteLine($"guns: {GunKinds.Length}");
            o.WriteLine($"shots: {triggers.shots}");
            o.WriteLine($"chain_explosives_left: {chain.Count(r => r)}");
        }, frames, run);
    }

    /// <summary>A gun held still on one side of the ragdolls, aimed at them; guns alternate sides and heights.</summary>
    private static RangedWeapon MountGun(string kind, int index)
    {
        var left = index % 2 == 0;
        var at = new Vector3(left ? -6 : 16, 0.8f + index / 2 * 0.35f, 0);
        var go = Runtime.Current.Templates.Instantiate(kind, at, Euler.FromAngle(left ? 0 : 180))!;
        var gun = go.GetComponent<RangedWeapon>()!;
        gun.rigid!.BodyType = RigidbodyType2D.Kinematic;
        return gun;
    }

    /// <summary>A row of rockets high above the fight, each within reach of the next.</summary>
    private static List<RPGBullet> RocketRow()
    {
        var row = new List<RPGBullet>();
        for (var i = 0; i < ChainLength; i++)
        {
            var go = Runtime.Current.Templates.Instantiate(ItemsContent.Rocket, new Vector3(-10 + i * 1.2f, 12, 0), Quaternion.Identity)!;
            var rocket = go.GetComponent<RPGBullet>()!;
            rocket.rigid!.BodyType = RigidbodyType2D.Kinematic;
            rocket.delayTime = 1000;
            rocket.hitLayer = LayerMask.Nothing;
            rocket.maxRange = 2;
            row.Add(rocket);
        }
        return row;
    }

    /// <summary>Pulls each gun's trigger whenever its fire interval has passed, as a holding ragdoll does.</summary>
    private sealed class TriggerFinger : Component, IUpdatable
    {
        public readonly List<RangedWeapon> guns = [];
        public int shots;
        private readonly List<float> waited = [];

        public void Update()
        {
            while (waited.Count < guns.Count) waited.Add(0);
            for (var i = 0; i < guns.Count; i++)
            {
                waited[i] += Time.DeltaTime;
                if (waited[i] <= guns[i].GetCurrentFireDuration()) continue;
                waited[i] = 0;
                guns[i].SingleShoot();
                shots++;
            }
        }
    }
}
