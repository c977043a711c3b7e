using Engine;

namespace Game.Tools;

/// <summary>Whenever it is enabled, hides its objects while build mode is on and shows them otherwise.</summary>
public class HideButtonBuilding : Component
{
    public GameObject[] gameObjects = [];

    protected override void OnEnable()
    {
        foreach (var go in gameObjects)
            if (go) go.SetActive(!PropertiesPanelController.buildingActive);
    }
}
