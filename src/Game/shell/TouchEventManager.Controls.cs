using Engine;
using Engine.UI;

namespace Game.Shell;

public partial class TouchEventManager
{
    /// <summary>The control button the grab tool offers while it holds a ragdoll or a titan; a click opens direct control of it.</summary>
    public Button? btnControll;

    protected override void Start() => btnControll?.OnClick.AddListener(SetUpBtn);

    /// <summary>Direct control ends with the scene that holds the hub: the next sandbox starts with none.</summary>
    protected override void OnRelease() => doubleClick = false;

    /// <summary>True when the pointer (or a finger) is over the UI, or its press began there.</summary>
    public static bool IsPointerOverUIElement() => EventSystem.IsPointerOverUI();

    /// <summary>The UI objects under the current pointer position, front-most first (a new list).</summary>
    public static List<GameObject> GetEventSystemRaycastResults()
    {
        var hits = new List<GameObject>();
        EventSystem.RaycastAll(Input.State.PointerPosition, hits);
        return hits;
    }

    private void HideControlButton() => ControlButtonLook.Show(btnControll, false);
}
