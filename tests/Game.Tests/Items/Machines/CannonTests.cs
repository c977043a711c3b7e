/*
 * Checks how the tank, the howitzer and the firecracker launcher fire, recoil and wait between
 * shots. Each test places a cannon at the origin, lets it reach a chosen age, since an early tap
 * gives recoil without a shell, and then taps it or calls ShotClick. The results are read from the
 * projectiles found in the scene and from the velocity or position of the recoiling body. Expected
 * speeds come from force × fixed step / mass, the change that a force causes in a single physics
 * step.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Testing;

namespace Game.Tests.Items.Machines;

/// <summary>The cannons in the shell's sandbox with no gravity, fired by real taps on their buttons or by their fire operation.</summary>
public sealed class CannonTests : IDisposable
{
    private readonly ControlledItemsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void WithinItsFirstSecondATankOnlyClearsTheBarAndKicksOnceATapThenFiresItsShellAlongTheMuzzle()
    {
        var tank = ControlledItemsScene.Place(CannonContent.Tank, Vector2.Zero);
        var cannon = tank.GetComponent<TankController>()!;
        var body = tank.GetComponent<Rigidbody2D>()!;
        scene.Host.RunSeconds(0.5f);
        // Gives the bar a selection, so that the check for an empty slot shows the shot cleared
        // it.
        scene.Shell.Bar.SetCurrentSelectedItem(ShellFixtures.Entry(ShellFixtures.Box));

        cannon.ShotClick();
        scene.Host.RunFrame();

        Assert.True(scene.Shell.Bar.slectedItem.IsEmpty);
        Assert.Empty(Shells());
        // One step of the recoil force changes the speed by force × step / mass. The 20 percent
        // band around it is narrow enough to tell one kick from two or from none.
        var kick = CannonTemplates.TankRecoil * Time.FixedDeltaTime / CannonTemplates.TankMass;
        Assert.InRange(body.Velocity.X, -1.2f * kick, -0.8f * kick);

        // Cancels the early kick and any tilt, so the muzzle points along X again and the second
        // recoil is measured from rest.
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0;
        body.Rotation = 0;
        // Brings the tank's age to about 1.1 s, past the first second in which it holds its shell
        // back.
        scene.Host.RunSeconds(0.6f);
        scene.TapControl(tank);

        var shell = Assert.Single(Shells());
        var speed = CannonTemplates.TankShotForce * Time.FixedDeltaTime / CannonTemplates.TankShellMass;
        Assert.Equal(speed, shell.GetComponent<Rigidbody2D>()!.Velocity.X, speed * 0.05f);
        Assert.True(body.Velocity.X < 0);
    }

    [Fact]
    public void OneTapOnTheButtonOverTheHullKicksTheTankOnce()
    {
        var tank = ControlledItemsScene.Place(CannonContent.Tank, Vector2.Zero);
        var body = tank.GetComponent<Rigidbody2D>()!;
        scene.Host.RunSeconds(1.2f);

        // Goes through the real touch path, where the button and the hull under it could both
        // react. A double reaction would give twice the kick and fall outside the band.
        scene.Shell.Touches.Tap(scene.Host, scene.Shell.Screen(ControlledItemsScene.PointOf(tank, "fireButton")));
        scene.Host.RunFrame();

        var kick = CannonTemplates.TankRecoil * Time.FixedDeltaTime / CannonTemplates.TankMass;
        Assert.InRange(body.Velocity.X, -1.2f * kick, -0.8f * kick);
    }

    [Fact]
    public void AHowitzerTappedEarlyRecoilsWithoutFiringAndTakesNoTapForAboutTwoSeconds()
    {
        var howitzer = ControlledItemsScene.Place(CannonContent.Howitzer, Vector2.Zero).GetComponent<howitzerController>()!;
        var barrel = howitzer.cannonRb!;
        float Recoiled() => Vector2.Distance(howitzer.startPos!.Position.ToVector2(), barrel.Position);
        scene.Host.RunSeconds(0.3f);

        howitzer.ShotClick();
        scene.Host.RunSeconds(0.3f);

        Assert.Empty(Shells());
        Assert.False(howitzer.Available);
        Assert.Equal(CannonTemplates.HowitzerRecoilTravel, Recoiled(), 0.05f);

        // Starts at 0.3 because that much time has passed since the first click. The loop clicks
        // in each frame, which shows that ignored clicks neither fire nor prolong the wait.
        var deaf = 0.3f;
        while (!howitzer.Available)
        {
            howitzer.ShotClick();
            scene.Host.RunFrame();
            deaf += Time.DeltaTime;
        }
        Assert.InRange(deaf, 1.95f, 2.1f);
        Assert.Empty(Shells());
        Assert.True(Recoiled() < 0.05f);

        // The howitzer is now over two seconds old and available again, so the same call that only
        // recoiled before fires a shell.
        howitzer.ShotClick();
        scene.Host.RunFrame();
        Assert.Single(Shells());
    }

    [Fact]
    public void AFirecrackerVolleyIsFiveRocketsATenthApartOnFusesOfHalfToOneAndAHalfSecondsClearOfTheLauncher()
    {
        var launcher = ControlledItemsScene.Place(CannonContent.FirecrackerLauncher, Vector2.Zero).GetComponent<firecrackerchina>()!;
        var launcherParts = launcher.GetComponentsInChildren<Collider2D>();
        scene.Host.RunSeconds(1.1f);

        launcher.ShotClick();
        var seen = new List<Grenade>();
        for (var frame = 0; frame < 30; frame++)
        {
            // Clicks again in each frame of the volley. The count below would run ahead if these
            // clicks launched more rockets.
            launcher.ShotClick();
            scene.Host.RunFrame();
            seen.AddRange(EngineObject.FindObjectsByType<Grenade>().Except(seen));
            // Integer division adds a rocket each sixth frame: frame 0 gives 1 + 1/6 = 1, frame 5
            // gives 2 and frame 23 gives 5, where Math.Min caps it.
            Assert.Equal(Math.Min(5, 1 + (frame + 1) / 6), seen.Count);
        }

        Assert.All(seen, rocket =>
        {
            Assert.InRange(rocket.delayTime, firecrackerchina.MinFuse, firecrackerchina.MaxFuse);
            Assert.All(launcherParts, part => Assert.True(Physics2D.GetIgnoreCollision(rocket.col!, part)));
            Assert.True(rocket.rigid!.Velocity.Y > 0);
        });
        // The last rocket leaves about 0.1 s before this point, so 1.6 s outlasts even a fuse of
        // one and a half seconds.
        scene.Host.RunSeconds(1.6f);
        Assert.Empty(EngineObject.FindObjectsByType<Grenade>());
    }

    private static List<RPGBullet> Shells() => EngineObject.FindObjectsByType<RPGBullet>();
}
