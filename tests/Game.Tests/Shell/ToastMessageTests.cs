/*
 * Drives a toast component through simulated time and reads its text, opacity and visibility. A
 * fading toast loses opacity over one second from the start, while a timed toast stays solid and
 * fades only in its last second. Each test gets its own host and toast from the constructor, which
 * runs one frame before the test body.
 */
using Engine;
using Engine.Testing;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class ToastMessageTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ToastMessage toast;

    public ToastMessageTests()
    {
        toast = new GameObject("Toast").AddComponent<ToastMessage>();
        host.RunFrame();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AFadingToastShowsUpperCaseAndIsGoneAfterOneSecond()
    {
        ToastMessage.Show("Invalid location");
        Assert.Equal("INVALID LOCATION", toast.FadingText);
        Assert.True(toast.IsShowing);
        Assert.InRange(toast.Opacity, 0.95f, 1f);
        host.RunSeconds(0.5f);
        Assert.InRange(toast.Opacity, 0.4f, 0.6f);
        // Brings the total to 1.05 s, just past the one-second life.
        host.RunSeconds(0.55f);
        Assert.False(toast.IsShowing);
    }

    [Fact]
    public void ASecondFadingToastReplacesTheFirstAndGetsAFullSecond()
    {
        toast.SendToastMessage("first");
        host.RunSeconds(0.5f);
        toast.SendToastMessage("second");
        // This is 1.4 s after the first toast, so it can still show only if the second one
        // restarted the second.
        host.RunSeconds(0.9f);
        Assert.True(toast.IsShowing);
        Assert.Equal("SECOND", toast.FadingText);
        host.RunSeconds(0.15f);
        Assert.False(toast.IsShowing);
    }

    [Fact]
    public void ATimedToastStaysSolidUntilItsLastSecond()
    {
        toast.SendToastMessageBuild("Connect the parts", 5);
        Assert.Equal("CONNECT THE PARTS", toast.TimedText);
        Assert.Equal("", toast.FadingText);
        // For a 5 s toast the fade starts at 4 s: solid at 3.9 s, about half at 4.5 s, gone at 5.1
        // s.
        host.RunSeconds(3.9f);
        Assert.Equal(1f, toast.Opacity);
        host.RunSeconds(0.6f);
        Assert.InRange(toast.Opacity, 0.4f, 0.6f);
        host.RunSeconds(0.6f);
        Assert.False(toast.IsShowing);
    }

    [Fact]
    public void ATimedToastOfZeroSecondsHidesAtOnce()
    {
        toast.SendToastMessageBuild("gone", 0);
        host.RunFrame();
        Assert.False(toast.IsShowing);
    }
}
