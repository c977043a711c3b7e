using System.Numerics;
using Engine;
using Game.Shell;
using Game.Tools;

namespace Game.Items;

/// <summary>
/// A pedal on an item: a first finger put down inside its collider presses it (<see cref="onPress"/>) and lifting that
/// finger anywhere releases it (<see cref="onRelease"/>); both are bound by the template. The collider sits clear of
/// the item's body, so the grab tool takes nothing on that press. Presses over the UI, in edit and in build mode do
/// nothing. Its handlers leave the touch hub when it is destroyed.
/// </summary>
public class PressControl : Component
{
    public Action? onPress;

    public Action? onRelease;

    /// <summary>The pedal's area; taken from its own object when empty.</summary>
    public Collider2D? area;

    /// <summary>The pedal is held down.</summary>
    [NoCopy] public bool pressed;

    [NoCopy] private TouchEventManager? hub;

    protected override void Start()
    {
        area ??= GetComponent<Collider2D>();
        hub = SceneServices.Hub;
        if (hub == null) return;
        hub.FirstPointDown += Down;
        hub.FirstPointUp += Up;
    }

    protected override void OnDestroy()
    {
        if (!hub.Exists()) return;
        hub.FirstPointDown -= Down;
        hub.FirstPointUp -= Up;
    }

    /// <summary>True when <paramref name="world"/> lies inside the pedal's area.</summary>
    public bool Contains(Vector2 world) => area.Exists() && area.IsActiveAndEnabled && area.OverlapPoint(world);

    private void Down(Vector2 screen)
    {
        if (hub is { lastClickOnUI: true } || PropertiesPanelController.propertieActive || PropertiesPanelController.buildingActive) return;
        if (!Contains(WorldPick.ToWorld(screen))) return;
        pressed = true;
        onPress?.Invoke();
    }

    private void Up(Vector2 screen)
    {
        if (!pressed) return;
        pressed = false;
        onRelease?.Invoke();
    }
}
