using Engine;

namespace Game.Services;

/// <summary>
/// The app-state notifier of the ads stand-in: the window losing the input focus is the app going to the
/// background, regaining it the app coming back to the foreground. <see cref="DebugKey"/> plays one round trip,
/// except while a full-screen ad is up (input then belongs to the ad).
/// </summary>
internal sealed class AppStateWatcher : Component, IUpdatable
{
    /// <summary>The key that simulates the app going to the background and coming back.</summary>
    public const Key DebugKey = Key.F8;

    [NoCopy] public LocalMobileAds service = null!;
    [NoCopy] public AdScreen screen = null!;
    [NoCopy] private bool? focused;

    public void Update()
    {
        var input = Input.State;
        var now = input.HasFocus;
        if (focused is { } before && before != now) service.RaiseAppState(now ? AppState.Foreground : AppState.Background);
        focused = now;
        if (!input.GetKeyDown(DebugKey) || screen.IsShowing) return;
        service.RaiseAppState(AppState.Background);
        service.RaiseAppState(AppState.Foreground);
    }
}
