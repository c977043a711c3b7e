using Engine;
using Engine.UI;

namespace Game.Shell;

/// <summary>
/// The settings panel: an audio tab with two volume sliders that set the mixer's "fxVolume" and "buttonVolume" as they
/// move (in decibels; nothing is stored), and a video tab. Save and Close both hide the panel.
/// </summary>
/// <remarks>The lower-case class name is the one the panel has always had.</remarks>
public sealed class settingScreen : Component
{
    public const string AUDIO_EFFECT = "AUDIO_EFFECT";
    public const string AUDIO_BUTTON = "AUDIO_BUTTON";

    /// <summary>The mixer; the sound player's when none is set.</summary>
    [NoCopy] public AudioMixer? audioMixer;

    public Slider? fx;
    public Slider? button;
    public GameObject? audioPanel;
    public GameObject? videoPanel;
    public UISelectedButtton? audioButton;
    public UISelectedButtton? VideoButton;

    /// <summary>The stored effects volume under "AUDIO_EFFECT" (default 0); the sliders neither read nor write it.</summary>
    public float audioEffectVolume
    {
        get => PlayerPrefs.GetFloat(AUDIO_EFFECT, 0);
        set => PlayerPrefs.SetFloat(AUDIO_EFFECT, value);
    }

    /// <summary>The stored button volume under "AUDIO_BUTTON" (default 0); the sliders neither read nor write it.</summary>
    public float audioButtonVolume
    {
        get => PlayerPrefs.GetFloat(AUDIO_BUTTON, 0);
        set => PlayerPrefs.SetFloat(AUDIO_BUTTON, value);
    }

    public void AudioSelect() => SelectTab(audio: true);

    public void VideoSelect() => SelectTab(audio: false);

    /// <summary>Sets the mixer's "fxVolume" to the effects slider.</summary>
    public void OnVolumeChanged()
    {
        if (fx != null) audioMixer?.SetFloat(SoundPlayer.FxVolume, fx.Value);
    }

    /// <summary>Sets the mixer's "buttonVolume" to the button slider.</summary>
    public void OnButtonVomuleChanged()
    {
        if (button != null) audioMixer?.SetFloat(SoundPlayer.ButtonVolume, button.Value);
    }

    public void SaveSetting() => GameObject.SetActive(false);

    public void CloseSetting() => GameObject.SetActive(false);

    protected override void Start()
    {
        audioMixer ??= SoundPlayer.Instance?.mixer;
        ShowMixerValue(fx, SoundPlayer.FxVolume);
        ShowMixerValue(button, SoundPlayer.ButtonVolume);
        audioButton?.SetupButton(AudioSelect, null);
        VideoButton?.SetupButton(VideoSelect, null);
        AudioSelect();
    }

    /// <summary>A slider starts where the mixer's volume stands, without setting it.</summary>
    private void ShowMixerValue(Slider? slider, string parameter)
    {
        if (slider != null && audioMixer != null && audioMixer.GetFloat(parameter, out var decibels)) slider.SetValueWithoutNotify(decibels);
    }

    private void SelectTab(bool audio)
    {
        audioPanel?.SetActive(audio);
        videoPanel?.SetActive(!audio);
        Look(audioButton, audio);
        Look(VideoButton, !audio);
    }

    private static void Look(UISelectedButtton? tab, bool selected)
    {
        if (tab == null) return;
        if (selected) tab.SetSelected();
        else tab.SetUnSelected();
    }
}
