/*
 * Runs the lab scene in a real window and compares the screenshot with the colours the scene's own
 * constants promise. Checks are written in world units, and ToScreen turns them into the window
 * pixels that WindowShot reads. The same conversion aims the scripted touch, so a wrong scale
 * would upset both the input and the checks.
 */
using System.Numerics;
using App;
using Engine;
using Xunit.Abstractions;

namespace Window.Tests;

public sealed class LabScreenshotTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void TheLabSceneDrawsItsSpritesCutPiecesPaintedPixelBodiesSparksAndBackgroundInTheWindow()
    {
        var shot = WindowShot.Take(output, LabScene.Name);

        AssertColor(LabScene.CrateColor, shot, LabScene.CratePosition);
        AssertColor(LabScene.CrateColor, shot, LabScene.CutCratePosition + new Vector2(-0.6f, 0));
        // The right piece has moved by CutGap, so its sample point moves along with it. The left
        // piece is sampled where it was, and the background must show midway through the gap,
        // which opens at -0.3 from the crate's centre.
        AssertColor(LabScene.CrateColor, shot, LabScene.CutCratePosition + new Vector2(0.4f + LabScene.CutGap, 0));
        AssertColor(LabScene.Background, shot, LabScene.CutCratePosition + new Vector2(-0.3f + LabScene.CutGap / 2, 0));
        AssertColor(LabScene.PaintColor, shot, LabScene.PanelPosition);
        AssertColor(LabScene.PanelColor, shot, LabScene.PanelPosition + new Vector2(0.7f, 0.7f));
        AssertColor(LabScene.BoxBodyColor, shot, LabScene.RestingBoxPosition);
        AssertColor(LabScene.Background, shot, LabScene.EmptyPoint);
        // Sparks land and bounce on the ground, and none goes through it.
        var landing = LabScene.SparkLandingArea;
        WindowShot.AssertSomePixel(LabScene.SparkColor, shot, ToScreen(landing), "sparks on the ground");
        // The strip runs from 1.2 to 0.1 below the ground's top, leaving a margin for sparks that
        // touch the surface.
        var underground = landing with { Y = LabScene.GroundTop - 1.2f, Height = 1.1f };
        WindowShot.AssertNoPixel(LabScene.SparkColor, shot, ToScreen(underground), "a spark inside the ground");
    }

    [SkippableFact]
    public void TheLabLooksAsItsReferencePicture() => WindowShot.AssertLooksLike("lab.png", WindowShot.Take(output, LabScene.Name));

    [SkippableFact]
    public void AReplayedTouchPaintsThePanelWhereTheFingerIs()
    {
        var touched = LabScene.PanelPosition + new Vector2(0.6f, -0.6f);
        var screen = ToScreen(touched);
        using var scratch = new TempFolder("lab-touch");
        var script = scratch.File("touches.txt");
        // The finger goes down at frame 5 and lifts at frame 8, well before the shot at frame 30.
        File.WriteAllText(script, $"5 0 began {screen.X} {screen.Y}\n8 0 ended {screen.X} {screen.Y}\n");

        var shot = WindowShot.Take(output, LabScene.Name, $"--input \"{script}\"");
        AssertColor(LabScene.TouchColor, shot, touched);
        // The opposite corner keeps the panel's colour, which shows that the touch painted only
        // locally.
        AssertColor(LabScene.PanelColor, shot, LabScene.PanelPosition + new Vector2(-0.6f, -0.6f));
    }

    /// <summary>Where the lab camera (at the origin) shows <paramref name="world"/>, in window pixels from the bottom left.</summary>
    private static Vector2 ToScreen(Vector2 world)
    {
        // CameraSize is half the visible height in world units. A size of 5 would give 720 / 10 =
        // 72 pixels per unit, putting world (1, 0) at pixel (712, 360).
        var pixelsPerUnit = WindowShot.Height / (2 * LabScene.CameraSize);
        return new Vector2(WindowShot.Width / 2f + world.X * pixelsPerUnit, WindowShot.Height / 2f + world.Y * pixelsPerUnit);
    }

    private static RectF ToScreen(RectF world) => RectF.FromMinMax(ToScreen(world.Min), ToScreen(world.Max));

    private static void AssertColor(Color expected, Texture2D shot, Vector2 world)
    {
        var screen = ToScreen(world);
        WindowShot.AssertPixel(expected, shot, (int)screen.X, (int)screen.Y, $"world {world}");
    }
}
