using System.Numerics;
using Engine;
using Engine.UI;
using Game.Services;

namespace Game.Shell;

/// <summary>
/// Creates the services that live for the whole run: the loader with its overlay, the data bootstrap, the sound
/// player, the launch clock, the ads manager with the rewarded unlocks, and the consent, analytics and attribution
/// services. Each keeps its first instance; the copies made when the start scene loads again destroy themselves
/// before they start.
/// </summary>
internal static class PersistentServices
{
    /// <summary>Setting: seconds of the loader's start-up wait; default 15.</summary>
    public const string LoaderWaitSetting = "loader_wait_seconds";

    /// <summary>
    /// Adds the services to the scene being built. <paramref name="startUp"/> runs the start-up wait behind the
    /// overlay (the start scene); without it the overlay starts hidden (a sandbox started directly).
    /// </summary>
    public static void Add(LoadData registry, bool startUp)
    {
        AddLoader(startUp);
        new GameObject(nameof(InitData)).AddComponent(new InitData { loadData = registry });
        AddSoundPlayer();
        new GameObject(nameof(Timer)).AddComponent<Timer>();
        ServicesSetup.AddAdsServices();
        ServicesSetup.AddPersistentServices(new GameObject("Services").Transform);
    }

    /// <summary>The loader with its overlay (and the overlay's native banner); the overlay starts hidden unless <paramref name="startUp"/>.</summary>
    public static Loading AddLoader(bool startUp)
    {
        var loader = new GameObject(nameof(Loading));
        var canvas = GameUi.Canvas("LoadingCanvas", 1000, loader.Transform);
        var overlay = UiFactory.CreateImage(canvas.Transform, "LoadingOverlay", null, new Color(0.05f, 0.07f, 0.11f, 0.97f), Vector2.Zero);
        overlay.RectTransform.Stretch();
        GameUi.Label(overlay.Transform, "Title", "LOADING", new Vector2(600, 80), new Vector2(0.5f, 0.5f), new Vector2(0, 90), 48);
        var bar = UiFactory.CreateSlider(overlay.Transform, "LoadingBar", new Vector2(640, 36));
        bar.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(640, 36), Vector2.Zero);
        bar.Interactable = false;
        bar.HandleRect?.GameObject.SetActive(false);
        var percent = GameUi.Label(overlay.Transform, "Percent", "0%", new Vector2(300, 50), new Vector2(0.5f, 0.5f), new Vector2(0, -60), 30);
        var loading = loader.AddComponent(new Loading
        {
            loadingObject = overlay.GameObject,
            loadingSlider = bar,
            messageText = percent,
            startUpWait = startUp,
            waitingForOpenAdTime = Runtime.Current.Settings.GetFloat(LoaderWaitSetting, 15),
            bannerAd = NativeAdsLayout.AddLoaderBanner(overlay.Transform),
        });
        if (!startUp) overlay.GameObject.SetActive(false);
        return loading;
    }

    private static void AddSoundPlayer()
    {
        var go = new GameObject(nameof(SoundPlayer));
        var mixer = new AudioMixer("Game");
        var fx = go.AddComponent<AudioSource>();
        fx.OutputGroup = mixer.AddGroup("FX", exposedVolume: SoundPlayer.FxVolume);
        var buttons = go.AddComponent<AudioSource>();
        buttons.OutputGroup = mixer.AddGroup("Button", exposedVolume: SoundPlayer.ButtonVolume);
        go.AddComponent(new SoundPlayer
        {
            mixer = mixer,
            FX_AudioSource = fx,
            Button_AudioSource = buttons,
            buttonClick = SoundClips.Click,
            spawnedSound = SoundClips.Spawn,
            test = SoundClips.Combo,
            soundWarning = SoundClips.Warning,
            lazer = SoundClips.Laser,
            lighting = SoundClips.Lightning,
            tvLight = SoundClips.LightStun,
            ninjaDarts = SoundClips.Darts,
            soundTitanChainSaw = SoundClips.Chainsaw,
        });
    }
}
