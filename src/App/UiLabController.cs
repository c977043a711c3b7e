using Engine;
using Engine.UI;

namespace App;

/// <summary>The little behaviour of the UI lab: counts presses, shows the slider value, runs the progress bar and shows whether the pointer is over the UI.</summary>
public sealed class UiLabController : Component, IUpdatable
{
    [NoCopy] private int presses;
    [NoCopy] private int shownState = -1;

    public Text? Status { get; set; }
    public Text? SliderLabel { get; set; }
    public Image? Progress { get; set; }
    public ModalPopup? Popup { get; set; }

    public void CountPress()
    {
        presses++;
        shownState = -1;
    }

    public void ShowVolume(float volume)
    {
        if (SliderLabel != null) SliderLabel.Content = $"Volume {volume:0}";
    }

    public void Update()
    {
        if (Progress != null) Progress.FillAmount = Runtime.Current.Time.UnscaledTime * 0.2f % 1f;
        var state = (EventSystem.IsPointerOverUI() ? 1 : 0) + presses * 2;
        if (state == shownState || Status == null) return;
        shownState = state;
        Status.Content = $"Presses: {presses}    Pointer over UI: {(state % 2 == 1 ? "yes" : "no")}";
    }
}
