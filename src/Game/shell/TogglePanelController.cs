using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>A panel opened and closed by its selector button and closed by a tap on the world.</summary>
public class TogglePanelController : Component
{
    public UISelectedButtton? button;
    public GameObject? togglePanel;
    public bool isShowing;

    [NoCopy] private TouchEventManager? hub;

    protected override void Start()
    {
        button?.SetupButton(ChangePanel, null);
        isShowing = true;
        hub = TouchEventManager.Instance;
        if (hub != null) hub.FirstPointSingleClick += OnSingleClicked;
    }

    protected override void OnDestroy()
    {
        if (hub != null) hub.FirstPointSingleClick -= OnSingleClicked;
    }

    public void ChangePanel()
    {
        var wasShowing = isShowing;
        isShowing = !isShowing;
        if (wasShowing) hidePanel();
        else showPanel();
    }

    public void showPanel()
    {
        isShowing = true;
        togglePanel?.SetActive(true);
        button?.SetSelected();
    }

    public void hidePanel()
    {
        isShowing = false;
        togglePanel?.SetActive(false);
        button?.SetUnSelected();
    }

    /// <summary>A tap on the world (not on the UI) closes the panel.</summary>
    public void OnSingleClicked(Vector2 screen)
    {
        if (hub is { firstPointIsTouchDown: true } && !TouchEventManager.IsPointerOverUIElement()) hidePanel();
    }
}
