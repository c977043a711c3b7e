/*
 * Checks when the hints on cannons and vehicles are shown and how that is remembered between
 * sessions. Each test opens a sandbox on its own data folder, spawns items from the bar, closes it
 * and opens a second sandbox on the same folder to stand for a restart. Cannon hints depend on a
 * stored shot, vehicle guides on a count of starts, and both are kept in PlayerPrefs under the
 * item's content key.
 */
using Engine;
using Game.Items;
using Game.Testing;

namespace Game.Tests.Items.Machines;

/// <summary>First-use hints of the cannons and the vehicles in the real sandbox, kept in the data folder across restarts.</summary>
public sealed class FirstUseGuideTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sandbox-guides-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs after both sandboxes are closed, since they are locals of the tests. The existence
    /// check is needed because deleting a missing folder throws.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ACannonKindShowsItsHintUntilItsFirstShotAndNeverAgainAfterARestart()
    {
        using (var sandbox = new SandboxScene(dataFolder: folder))
        {
            var first = sandbox.SpawnFromBar(CannonContent.Tank, sandbox.OpenAir)!;
            // Spawned before the shot, so its hint stays: firing hides the hint of the firing
            // tank, and the stored key counts for later spawns.
            var second = sandbox.SpawnFromBar(CannonContent.Tank, sandbox.OpenAir + new System.Numerics.Vector2(-4, 0))!;
            Assert.True(Hint(first).ActiveSelf);
            Assert.True(Hint(second).ActiveSelf);
            Assert.Equal(0, PlayerPrefs.GetInt(CannonContent.Tank));

            // A tank holds its shell back during its first second, so the tap has to come after
            // it.
            sandbox.Host.RunSeconds(1);
            sandbox.Tap(ControlledItemsScene.PointOf(first, "fireButton"));

            Assert.False(Hint(first).ActiveSelf);
            Assert.True(Hint(second).ActiveSelf);
            Assert.Equal(1, PlayerPrefs.GetInt(CannonContent.Tank));
        }
        using var restarted = new SandboxScene(dataFolder: folder);
        Assert.False(Hint(restarted.SpawnFromBar(CannonContent.Tank, restarted.OpenAir)!).ActiveSelf);
        // The howitzer has its own key, so the tank's shot leaves its hint in place.
        Assert.True(Hint(restarted.SpawnFromBar(CannonContent.Howitzer, restarted.OpenAir + new System.Numerics.Vector2(-4, 0))!).ActiveSelf);
    }

    [Fact]
    public void AVehicleKindShowsItsGuideAtItsFirstThreeStartsAlsoAcrossARestart()
    {
        using (var sandbox = new SandboxScene(dataFolder: folder))
        {
            // These two spawns use up starts one and two. The third, after the restart, still
            // shows the guide and the fourth does not.
            Assert.True(Hint(sandbox.SpawnFromBar(VehicleContent.Car, sandbox.OpenAir)!).ActiveSelf);
            Assert.True(Hint(sandbox.SpawnFromBar(VehicleContent.Car, sandbox.OpenAir + new System.Numerics.Vector2(-4, 0))!).ActiveSelf);
        }
        using var restarted = new SandboxScene(dataFolder: folder);
        Assert.True(Hint(restarted.SpawnFromBar(VehicleContent.Car, restarted.OpenAir)!).ActiveSelf);
        Assert.False(Hint(restarted.SpawnFromBar(VehicleContent.Car, restarted.OpenAir + new System.Numerics.Vector2(-4, 0))!).ActiveSelf);
        Assert.True(Hint(restarted.SpawnFromBar(VehicleContent.Truck, restarted.OpenAir + new System.Numerics.Vector2(4, 0))!).ActiveSelf);
        // Four cars have been spawned, yet the stored count stands at the limit of three.
        Assert.Equal(VehicleAddTorque.GuideStarts, PlayerPrefs.GetInt(VehicleContent.Car));
    }

    private static GameObject Hint(GameObject item) => item.Transform.Find("tutorials")!.GameObject;
}
