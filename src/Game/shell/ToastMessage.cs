using System.Collections;
using Engine;

namespace Game.Shell;

/// <summary>
/// The scene's single toast panel: a short upper-cased message that fades out over 1 s (<see cref="SendToastMessage"/>),
/// or stays for a given time and fades during its last second (<see cref="SendToastMessageBuild"/>). The two kinds run
/// in separate slots but share the panel and its opacity.
/// </summary>
public partial class ToastMessage : Component
{
    /// <summary>Seconds the fading toast takes to vanish.</summary>
    public const float FadeSeconds = 1f;

    /// <summary>The toast of the current scene, set when it starts.</summary>
    public static ToastMessage? Instance => slot.Live();

    private static readonly RunSlot<ToastMessage?> slot = new();

    /// <summary>The panel, shown while a toast runs.</summary>
    public GameObject? toastPanel;

    [NoCopy] private Routine? process;
    [NoCopy] private Routine? processBuild;

    /// <summary>Text of the fading toast; empty while the timed one shows.</summary>
    public string FadingText { get; private set; } = "";

    /// <summary>Text of the timed toast; empty while the fading one shows.</summary>
    public string TimedText { get; private set; } = "";

    /// <summary>The panel's opacity, 0..1.</summary>
    public float Opacity { get; private set; }

    /// <summary>True while the panel is shown.</summary>
    public bool IsShowing => toastPanel != null ? toastPanel.ActiveSelf : showing;

    [NoCopy] private bool showing;

    /// <summary>Shows <paramref name="message"/> in the scene's toast, when the scene has one.</summary>
    public static void Show(string message) => Instance?.SendToastMessage(message);

    protected override void Start()
    {
        slot.Value = this;
        SetPanel(false);
    }

    protected override void OnDestroy()
    {
        slot.Release(this);
    }

    /// <summary>Shows <paramref name="message"/> upper-cased and fades it out over 1 s, replacing a running fading toast.</summary>
    public void SendToastMessage(string message)
    {
        StopRoutine(process);
        process = StartRoutine(Fading(message.ToUpperInvariant()));
    }

    /// <summary>Shows <paramref name="message"/> upper-cased for <paramref name="timeDelay"/> seconds, solid until its last second.</summary>
    public void SendToastMessageBuild(string message, float timeDelay)
    {
        StopRoutine(processBuild);
        processBuild = StartRoutine(Timed(message.ToUpperInvariant(), timeDelay));
    }

    private IEnumerator Fading(string message)
    {
        FadingText = message;
        TimedText = "";
        ShowTexts();
        SetPanel(true);
        SetOpacity(1);
        var remaining = FadeSeconds;
        while (remaining > 0)
        {
            remaining -= Time.DeltaTime;
            SetOpacity(remaining);
            yield return WaitForEndOfFrame.Instance;
        }
        SetPanel(false);
    }

    private IEnumerator Timed(string message, float timeDelay)
    {
        FadingText = "";
        TimedText = message;
        ShowTexts();
        SetPanel(true);
        SetOpacity(1);
        var remaining = timeDelay;
        while (remaining > 0)
        {
            remaining -= Time.DeltaTime;
            SetOpacity(MathF.Min(remaining, 1));
            yield return WaitForEndOfFrame.Instance;
        }
        SetPanel(false);
    }

    private void SetPanel(bool show)
    {
        showing = show;
        toastPanel?.SetActive(show);
    }

    private void SetOpacity(float value)
    {
        Opacity = Math.Clamp(value, 0, 1);
        ApplyOpacity();
    }
}
