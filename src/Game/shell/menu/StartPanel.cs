using Engine;
using Engine.UI;

namespace Game.Shell;

/// <summary>The panel shown over the map menu when the start scene opens: its mode button enters the menu, its gift button opens the daily gift.</summary>
public sealed class StartPanel : Component
{
    /// <summary>Enters the map menu.</summary>
    public Button? modeBtn;

    /// <summary>The daily-gift popup.</summary>
    public GameObject? popupDailyGift;

    /// <summary>The panel's gift button.</summary>
    public GameObject? btnDailyGift;

    /// <summary>Hides the start panel, revealing the map menu.</summary>
    public void OnClickModeGame() => GameObject.SetActive(false);

    /// <summary>Plays the click and shows the gift popup.</summary>
    public void OnClickOpenDailyGift()
    {
        SoundPlayer.Instance?.ButtonClickSound();
        popupDailyGift?.SetActive(true);
    }

    protected override void Start()
    {
        btnDailyGift?.SetActive(true);
        modeBtn?.OnClick.AddListener(OnClickModeGame);
    }
}
