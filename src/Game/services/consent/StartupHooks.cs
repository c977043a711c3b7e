using System.Collections;

namespace Game.Services;

/// <summary>
/// What the consent start-up calls of code that lives elsewhere: the loader sets <see cref="LoaderWaiting"/> to its
/// wait routine for the start-up ad, the ads manager sets <see cref="InitAds"/> to its initialisation. A hook left
/// null means that part does not exist in this run, and the call is skipped.
/// </summary>
public static class StartupHooks
{
    /// <summary>Makes the loader's wait routine; the consent starter runs it offline, the consent controller when gathering ends.</summary>
    public static Func<IEnumerator>? LoaderWaiting { get; set; }

    /// <summary>Initialises the ads manager; called once per online run after consent gathering.</summary>
    public static Action? InitAds { get; set; }
}
