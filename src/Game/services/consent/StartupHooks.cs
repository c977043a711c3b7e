using System.Collections;

namespace Game.Services;

/// <summary>
/// What the consent start-up calls outside the services: the loader sets <see cref="LoaderWaiting"/> to its wait
/// routine for the start-up ad; <see cref="InitAds"/> is the ads initialisation, which nothing in the desktop build
/// sets. A hook left null is skipped.
/// </summary>
public static class StartupHooks
{
    /// <summary>Makes the loader's wait routine; the consent starter runs it offline, the consent controller when gathering ends.</summary>
    public static Func<IEnumerator>? LoaderWaiting { get; set; }

    /// <summary>The ads initialisation, called once per online run after consent gathering; null (skipped) in the desktop build.</summary>
    public static Action? InitAds { get; set; }
}
