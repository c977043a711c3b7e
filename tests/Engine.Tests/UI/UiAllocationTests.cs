/*
 * Loads the UI lab scene with the pointer resting on it and checks that 60 frames allocate no
 * managed memory on this thread.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class UiAllocationTests : UiFixture
{
    [Fact]
    public void SteadyFramesOfABusyPanelDoNotAllocate()
    {
        UiLabScene.Register(Host.Runtime.Scenes);
        Host.Runtime.Scenes.LoadImmediately(UiLabScene.BuildIndex);
        Pointer.MoveTo(new Vector2(640, 300));
        // Thirty frames run before the first reading, so start-up allocations stay out of the
        // difference.
        Host.RunFrames(30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
