using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Shell;

namespace Game.Services;

/// <summary>
/// The persistent announcer of the in-game interstitial: its panel shows for one second, then hides and the ads
/// manager shows the interstitial. Only one announce runs at a time.
/// </summary>
public sealed class LoadInterInGame : Component
{
    /// <summary>Draw order of the announce panel's canvas: above the game, under full-screen ads.</summary>
    public const int CanvasSortOrder = 2800;

    private static readonly PersistentService<LoadInterInGame> Kept = new();

    /// <summary>The panel that announces an interstitial.</summary>
    public GameObject? interInGame;

    /// <summary>The running announce, or null.</summary>
    [NoCopy] public Routine? delay;

    public static LoadInterInGame? instance => Kept.Value;

    /// <summary>Builds the announcer on a root object, with its hidden panel on its own canvas.</summary>
    public static LoadInterInGame Create()
    {
        var go = new GameObject(nameof(LoadInterInGame));
        var canvas = UiFactory.CreateCanvas("InterInGameCanvas", CanvasSortOrder);
        canvas.Transform.SetParent(go.Transform, worldPositionStays: false);
        var panel = UiFactory.CreatePanel(canvas.Transform, "InterInGame", new Vector2(520, 150), UiSkin.Panel);
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), panel.RectTransform.SizeDelta, Vector2.Zero);
        panel.RaycastTarget = false;
        var title = UiFactory.CreateText(panel.Transform, "Title", "Advertisement", new Vector2(480, 60), 40);
        title.RectTransform.AnchoredPosition = new Vector2(0, 25);
        var note = UiFactory.CreateText(panel.Transform, "Note", "An ad starts in a moment", new Vector2(480, 40), 24, color: UiSkin.TextMuted);
        note.RectTransform.AnchoredPosition = new Vector2(0, -30);
        panel.GameObject.SetActive(false);
        return go.AddComponent(new LoadInterInGame { interInGame = panel.GameObject });
    }

    /// <summary>Shows or hides the panel; when no announce runs, one starts.</summary>
    public void SetActivePanel(bool isActive)
    {
        interInGame?.SetActive(isActive);
        delay ??= StartRoutine(Announce());
    }

    protected override void Awake() => Kept.Adopt(this);

    protected override void OnDestroy() => Kept.Release(this);

    private IEnumerator Announce()
    {
        Log.Info("Interstitial show =====");
        yield return new WaitForSeconds(1);
        SetActivePanel(false);
        Log.Info("Interstitial + Hide Show");
        delay = null;
        AdsController.instance?.ShowAdsAfterLoading();
    }
}
