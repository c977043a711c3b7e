using System.Globalization;
using Engine;
using Engine.UI;
using Game.Ragdoll;
using Game.Services;
using Game.Titans;
using Game.Tools;

namespace Game.Shell;

/// <summary>
/// The sandbox HUD: the live lists of ragdolls, titans and Plonk-kind characters (kept from their count events),
/// the character count and coin texts, Home with its confirmation dialog, Reset, the hide toggle's target, and
/// the seconds spent in this sandbox scene.
/// </summary>
public sealed class UIController : Component, IUpdatable
{
    private static readonly RunSlot<UIController?> held = new();

    public Text? currentCoinText;

    /// <summary>Shows "Character: {count}/{maxCharacter}".</summary>
    public Text? characterCountText;

    /// <summary>A ragdoll starts (true) or dies or goes (false).</summary>
    public Action<RagdollController, bool>? UpdateActorCount;

    /// <summary>A titan starts (true) or dies or goes (false).</summary>
    public Action<TitanAction, bool>? UpdateTitanCount;

    /// <summary>A Plonk-kind character starts (true) or goes (false).</summary>
    public Action<PlonkAction, bool>? UpdatePlonkCount;

    /// <summary>Most ragdolls at once; default 5.</summary>
    public int maxCharacter = 5;

    /// <summary>The confirmation dialog of Home.</summary>
    public GameObject? backDialog;

    [NoCopy] public List<RagdollController> currentCharacter = [];
    [NoCopy] public List<TitanAction> currentTitan = [];
    [NoCopy] public List<PlonkAction> currentPlonk = [];

    /// <summary>Seconds spent in this sandbox scene.</summary>
    public float levelPlayedTime;

    /// <summary>The HUD parts the hide button hides and shows.</summary>
    public GameObject[] UIs = [];

    private static readonly RunSlot<Action?> resetHandlers = new();

    /// <summary>
    /// Raised by Reset before the reload, for the item bar to empty its live-item table so that the per-item limits
    /// start again from zero. Its handlers live for a run.
    /// </summary>
    public static event Action? ResetRequested
    {
        add => resetHandlers.Value += value;
        remove => resetHandlers.Value -= value;
    }

    public static UIController? Instance => held.Live();

    public void Update() => levelPlayedTime += Time.DeltaTime;

    /// <summary>Plays the click and opens the confirmation dialog.</summary>
    public void HomeClick()
    {
        SoundPlayer.Instance?.ButtonClickSound();
        backDialog?.SetActive(true);
    }

    /// <summary>The dialog's confirmation: reports the level as passed and loads the start scene with the pauses.</summary>
    public void BackToHome()
    {
        ReportLevelPassed();
        Loading.Instance?.StartLoad(GameConst.startSceneIndex, null, true);
    }

    /// <summary>Empties the live-item table, reports the level as passed and reloads the sandbox at once.</summary>
    public void ResetScene()
    {
        SoundPlayer.Instance?.ButtonClickSound();
        resetHandlers.Value?.Invoke();
        ReportLevelPassed();
        Loading.Instance?.StartLoad(Runtime.Current.Scenes.Active.BuildIndex, null, false);
    }

    /// <summary>A HUD button's reaction that does nothing: edit mode has a button of its own.</summary>
    public void SetEditMode()
    {
    }

    /// <summary>A HUD button's reaction that does nothing.</summary>
    public void HelpClick()
    {
    }

    /// <summary>Shows or hides the HUD parts; either way the rope and nature panels close (their choices stay).</summary>
    public void ToggleHideUI(bool show)
    {
        foreach (var part in UIs)
            if (part) part.SetActive(show);
        RopeController.InstanceIfAny?.hidePanel();
        NaturalController.Instance?.hidePanel();
    }

    protected override void Awake()
    {
        held.Value = this;
        UpdateActorCount += OnActorCount;
        UpdateTitanCount += (titan, present) => Track(currentTitan, titan, present);
        UpdatePlonkCount += (plonk, present) => Track(currentPlonk, plonk, present);
    }

    protected override void Start()
    {
        if (currentCoinText != null) currentCoinText.Content = GameReferences.currentCoin.ToString(CultureInfo.InvariantCulture);
        ShowCharacterCount();
    }

    private void OnActorCount(RagdollController ragdoll, bool present)
    {
        Track(currentCharacter, ragdoll, present);
        ShowCharacterCount();
    }

    private void ShowCharacterCount()
    {
        if (characterCountText != null) characterCountText.Content = $"Character: {currentCharacter.Count}/{maxCharacter}";
    }

    private static void Track<T>(List<T> list, T body, bool present)
    {
        if (present) list.Add(body);
        else list.Remove(body);
    }

    private void ReportLevelPassed() =>
        GoogleFirebase.instance?.LevelPassed(MapChoice.Current.ToString(CultureInfo.InvariantCulture), (int)levelPlayedTime);
}
