using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Shell;
using Game.Tools;

namespace Game.Testing;

/// <summary>
/// The real sandbox (<see cref="SandboxScene"/>) with the player's hands on build mode: the build button, parts
/// spawned from the item bar, drags that snap parts together, taps and box selections, and the select panel's build
/// buttons.
/// </summary>
public sealed class BuildScene : IDisposable
{
    /// <summary>Seconds a drag takes from press to release: the press delay, the move, and a short rest.</summary>
    public const float DragSeconds = 0.6f;

    /// <param name="dataFolder">A data folder that outlives the scene (a relaunch reads it again); a temporary one when none is given.</param>
    /// <param name="fileFaults">Faults of the data folder (see <see cref="HeadlessHost"/>).</param>
    public BuildScene(string? dataFolder = null, Action<FileStep, string>? fileFaults = null) =>
        Sandbox = new SandboxScene(dataFolder: dataFolder, fileFaults: fileFaults);

    public SandboxScene Sandbox { get; }
    public HeadlessHost Host => Sandbox.Host;
    public PropertiesPanelController Panel => PropertiesPanelController.Instance ?? throw new InvalidOperationException("The sandbox has no properties panel.");

    /// <summary>A point of open air two units above the map's floor.</summary>
    public Vector2 OpenAir => Sandbox.OpenAir;

    /// <summary>Where the tests build: open air 3.5 units above the floor, with room around it below the HUD's buttons.</summary>
    public Vector2 Air => Sandbox.OpenAir + new Vector2(0, 1.5f);

    public void Dispose() => Sandbox.Dispose();

    /// <summary>Presses the HUD's build button.</summary>
    public void ToggleBuildMode()
    {
        Sandbox.Game.Click("BtnBuild");
        Host.RunFrame();
    }

    /// <summary>Spawns <paramref name="part"/> from the item bar so that it appears at <paramref name="world"/> (the bar adds half a unit).</summary>
    public GameObject Spawn(string part, Vector2 world) =>
        Sandbox.SpawnFromBar(part, world - new Vector2(0, ItemBarController.SpawnHeight)) ?? throw new InvalidOperationException($"The bar refused {part}: {Sandbox.Toast}");

    /// <summary>
    /// Presses on <paramref name="part"/>, drags the finger to <paramref name="to"/> and lifts it there, then runs the
    /// frame of the snap. Waits first until the bar's fresh spawn no longer blocks a drag.
    /// </summary>
    public void Drag(GameObject part, Vector2 to)
    {
        Host.RunUntil(() => !Sandbox.Bar.isInstanceObj);
        var from = part.Transform.Position.ToVector2();
        var finger = Sandbox.Touches.Down(Sandbox.Screen(from));
        Host.RunSeconds(MoveBuilding.PressDelay + 0.05f);
        const int steps = 12;
        for (var i = 1; i <= steps; i++)
        {
            Sandbox.Touches.Move(finger, Sandbox.Screen(Vector2.Lerp(from, to, i / (float)steps)));
            Host.RunFrame();
        }
        Host.RunSeconds(0.3f);
        Sandbox.Touches.Up(finger);
        Host.RunFrames(3);
    }

    /// <summary>Taps <paramref name="world"/> (selects in build mode what lies there).</summary>
    public void Tap(Vector2 world) => Sandbox.Tap(world);

    /// <summary>Holds the finger at <paramref name="from"/> until a box starts, drags it to <paramref name="to"/> and lifts it: a box selection.</summary>
    public void Box(Vector2 from, Vector2 to)
    {
        var finger = Sandbox.Touches.Down(Sandbox.Screen(from));
        Host.RunSeconds(PropertiesPanelController.PressCooldown + Panel.multiselectThreshold + 0.1f);
        Sandbox.Touches.Move(finger, Sandbox.Screen(to));
        Host.RunSeconds(0.2f);
        Sandbox.Touches.Up(finger);
        Host.RunFrames(2);
    }

    /// <summary>Clicks the active object named <paramref name="button"/> (a select panel or HUD button) and runs a frame.</summary>
    public void Click(string button)
    {
        Sandbox.Game.Click(button);
        Host.RunFrame();
    }

    /// <summary>Every build group of the scene.</summary>
    public static List<GameObject> Groups() => GameObject.FindGameObjectsWithTag(BuildGroups.GroupTag);
}
