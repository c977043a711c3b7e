using System.Collections;
using Engine;

namespace Game.Services;

/// <summary>
/// What the consent start-up calls outside the services: the loader sets <see cref="LoaderWaiting"/> to its wait
/// routine for the start-up ad; the ads manager sets <see cref="InitAds"/> to its initialisation. A hook left null is
/// skipped; both live for a run.
/// </summary>
public static class StartupHooks
{
    private static readonly RunSlot<Func<IEnumerator>?> loaderWaiting = new();
    private static readonly RunSlot<Action?> initAds = new();

    /// <summary>Makes the loader's wait routine; the consent starter runs it offline, the consent controller when gathering ends.</summary>
    public static Func<IEnumerator>? LoaderWaiting { get => loaderWaiting.Value; set => loaderWaiting.Value = value; }

    /// <summary>The ads initialisation, called once per online run after consent gathering, whatever its outcome.</summary>
    public static Action? InitAds { get => initAds.Value; set => initAds.Value = value; }
}
