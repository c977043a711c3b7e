/*
 * Checks an orthographic camera's conversions between screen pixels, world units and viewport
 * fractions, for landscape, portrait and single-pixel screens. Camera.ScreenSize is static, so the
 * test overwrites it and Dispose puts the earlier value back.
 */
using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Read once the host exists and before the test body sets its own size.
    /// </summary>
    private readonly Vector2 savedScreen = Camera.ScreenSize;

    public void Dispose()
    {
        Camera.ScreenSize = savedScreen;
        host.Dispose();
    }

    [Theory]
    [InlineData(1280, 720, 5f, 0f, 0f)]
    [InlineData(800, 600, 3f, 2.5f, -1f)]
    [InlineData(720, 1280, 8f, -10f, 4f)]
    [InlineData(1, 1, 1f, 0f, 0f)]
    public void ScreenAndWorldPointsConvertBothWaysAtAnySize(int width, int height, float size, float camX, float camY)
    {
        Camera.ScreenSize = new Vector2(width, height);
        var camera = GameObject.Create("cam", new Vector3(camX, camY, -10)).AddComponent<Camera>();
        camera.OrthographicSize = size;

        foreach (var screen in new[] { Vector2.Zero, new Vector2(width, height), new Vector2(width * 0.25f, height * 0.8f) })
        {
            var back = camera.WorldToScreenPoint(camera.ScreenToWorldPoint(screen));
            Assert.Equal(screen.X, back.X, 0.01f);
            Assert.Equal(screen.Y, back.Y, 0.01f);
        }
        var bottomLeft = camera.ScreenToWorldPoint(Vector2.Zero);
        // OrthographicSize is half the visible height, and half the width is that times the
        // aspect: 1280 × 720 at size 5 puts the bottom left corner at about (-8.89, -5).
        Assert.Equal(camX - size * width / height, bottomLeft.X, 1e-3f);
        Assert.Equal(camY - size, bottomLeft.Y, 1e-3f);
        Assert.Equal(new Vector2(0.5f, 0.5f), camera.WorldToViewportPoint(new Vector3(camX, camY, 0)));
    }
}
