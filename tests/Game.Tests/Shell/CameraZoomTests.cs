/*
 * Checks that CameraDrag.ZoomFraction places a size linearly between its limits, (3 - 1) / (5 - 1)
 * = 0.5, clamps outside them and gives 0 when they coincide.
 */
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class CameraZoomTests
{
    [Theory]
    [InlineData(3f, 1f, 5f, 0.5f)]
    [InlineData(1f, 1f, 5f, 0f)]
    [InlineData(5f, 1f, 5f, 1f)]
    [InlineData(0.5f, 1f, 5f, 0f)]
    [InlineData(9f, 1f, 5f, 1f)]
    [InlineData(3f, 4f, 4f, 0f)]
    [InlineData(20.5f, 1f, 40f, 0.5f)]
    public void ZoomFractionRunsFromClosestToFarthest(float size, float min, float max, float expected)
    {
        Assert.Equal(expected, CameraDrag.ZoomFraction(size, min, max), 4);
    }
}
