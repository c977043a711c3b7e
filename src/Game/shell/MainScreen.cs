using Engine;
using Engine.UI;

namespace Game.Shell;

/// <summary>The start menu: one button per map (the chosen one highlighted), Play, and the panels it opens.</summary>
public sealed class MainScreen : Component
{
    public GameObject? settingPanel;
    public GameObject? birthPanel;
    public GameObject? startPanel;

    /// <summary>Shows the start panel again.</summary>
    public Button? backToStartPanel;

    /// <summary>One button per map, in map order.</summary>
    public ChoiseMapButton[] choiseMapButtons = [];

    /// <summary>Stores <paramref name="index"/> as the chosen map and highlights its button only.</summary>
    public void Choise(int index)
    {
        MapChoice.Current = index;
        foreach (var button in choiseMapButtons)
        {
            if (button.mapIndex == index) button.SetSelected();
            else button.SetUnSelected();
        }
    }

    /// <summary>Loads the sandbox behind the overlay, with the 1 s pauses.</summary>
    public void PlayClick() => Loading.Instance?.StartLoad(GameConst.gamePlaySceneIndex, "Loading..", true);

    public void SettingClick() => settingPanel?.SetActive(true);

    /// <summary>Shows the scene's rate prompt at once.</summary>
    public void RateUsClick() => FindFirstObjectByType<RateController>()?.ShowPopup();

    /// <summary>Seconds since launch after which the birth year is asked again.</summary>
    public const float BirthAgainAfterSeconds = 360;

    /// <summary>
    /// True while the loader has loaded no scene in this run, or once more than 360 s have passed since launch: the
    /// birth year is due.
    /// </summary>
    public bool checkNeedBirth() =>
        Loading.Instance?.firstLoad != false || (Timer.Instance?.birthDeltatime ?? 0) > BirthAgainAfterSeconds;

    public void OnClickBackToStartPanel() => startPanel?.SetActive(true);

    protected override void Awake() => birthPanel?.SetActive(false);

    protected override void Start()
    {
        for (var i = 0; i < choiseMapButtons.Length; i++) choiseMapButtons[i].SetupButton(null, [i, this]);
        var chosen = MapChoice.Current;
        if (chosen < choiseMapButtons.Length) choiseMapButtons[chosen].Select();
        backToStartPanel?.OnClick.AddListener(OnClickBackToStartPanel);
    }
}
