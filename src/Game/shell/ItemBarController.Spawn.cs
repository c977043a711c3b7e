using System.Collections;
using System.Numerics;
using Engine;
using Game.Services;
using Game.Tools;

namespace Game.Shell;

public partial class ItemBarController
{
    /// <summary>Height above the tap at which an entry is created, world units.</summary>
    public const float SpawnHeight = 0.5f;

    /// <summary>Wall-clock milliseconds that must pass between two spawn taps.</summary>
    public const double SpawnGateMilliseconds = 150;

    /// <summary>Objects on these layers are never erased.</summary>
    public const int ProtectedLayerA = 6, ProtectedLayerB = 11;

    /// <summary>Wall-clock time at which the latest tap passed the checks; the bar's creation time at first.</summary>
    public DateTime lastTimeSpawm;

    /// <summary>The single-tap handler: the spawn checks, then erase mode or the spawn of the selected entry.</summary>
    public void OnSingleClicked(Vector2 screen)
    {
        isSingleClick = false;
        if (PropertiesPanelController.propertieActive || TouchEventManager.IsPointerOverUIElement()) return;
        var now = Runtime.Current.Clock.Now;
        if ((now - lastTimeSpawm).TotalMilliseconds < SpawnGateMilliseconds)
        {
            ToastMessage.Show("CAME DOWN...!");
            return;
        }
        HideToolPanels();
        var world = WorldPick.ToWorld(screen);
        var hit = ObjectUnderPoint(world);
        if (EraseObject)
        {
            Erase(hit);
            return;
        }
        if (slectedItem.IsEmpty) return;
        if (hit != null)
        {
            RefuseInvalidLocation();
            return;
        }
        var refusal = SpawnLimits.Refusal(slectedItem, ItemCountDict, LiveCharacterCount(), MaxCharacters());
        if (refusal != null)
        {
            ToastMessage.Show(refusal);
            return;
        }
        lastTimeSpawm = now;
        if (isDrop || !PropertiesPanelController.isHideUiCtrl || PropertiesPanelController.isShowSelect) return;
        Spawn(slectedItem, world);
    }

    private void HideToolPanels()
    {
        scrollSelectionObject?.SetActive(false);
        RopeController.InstanceIfAny?.hidePanel();
        NewItemRopeCtrl.InstanceIfAny?.hidePanel(true);
        NaturalController.Instance?.hidePanel();
    }

    private void RefuseInvalidLocation()
    {
        ToastMessage.Show("Invalid location");
        if (PropertiesPanelController.buildingActive)
        {
            HidePopup();
            slectedItem.itemPrefap = null;
        }
        isSingleClick = true;
    }

    /// <summary>Erase mode: scenery stays, a portal goes with its partner, any other play object with everything under it; empty ground ends erase mode.</summary>
    private void Erase(GameObject? hit)
    {
        if (hit == null)
        {
            SetEraseMode(false);
            return;
        }
        if (hit.Layer is ProtectedLayerA or ProtectedLayerB) return;
        if (hit.CompareTag(DestroyPort.PortalTag))
        {
            hit.GetComponentInParent<DestroyPort>()?.DestroyAll();
            return;
        }
        if (PlayObjectOf(hit) is { } erased) Destroy(erased);
    }

    /// <summary>
    /// The play object a tap in erase mode removes: the hit's topmost ancestor below the scene's own roots
    /// (<see cref="SceneRoot"/>), whether the bar spawned it or play made it; none for a root of the scene itself.
    /// Whatever counts itself in the live-item table counts itself out as it goes.
    /// </summary>
    private static GameObject? PlayObjectOf(GameObject hit)
    {
        if (hit.GetComponent<SceneRoot>() != null) return null;
        var top = hit.Transform;
        while (top.Parent != null && top.Parent.GameObject.GetComponent<SceneRoot>() == null) top = top.Parent;
        return top.GameObject;
    }

    /// <summary>Creates <paramref name="item"/>'s template 0.5 units above <paramref name="world"/>, named exactly as the template.</summary>
    private void Spawn(Item item, Vector2 world)
    {
        var template = item.itemPrefap!;
        var point = SpawnPoint(world);
        var created = Instantiate(template, point, template.Transform.Rotation);
        created.Name = template.Name;
        SpawnedItem.Mark(created);
        isInstanceObj = true;
        StartRoutine(ClearInstanceFlagLater());
        HandIndex(created, item.index);
        if (PropertiesPanelController.buildingActive) MakeBuildPart(created);
        GoogleFirebase.instance?.EventLog("item_spawn_all", template.Name);
        RaiseSpawned(item);
        SoundPlayer.Instance?.SpawnedSound();
        PlaySpawnEffect(point);
        FirstUseHints.AfterSpawn(item.itemCategories);
    }

    private static void HandIndex(GameObject created, int index)
    {
        var character = created.GetComponent<LoadImageCharacter>();
        if (character != null) character.id = index;
        var build = created.GetComponent<SaveBuilding>();
        if (build != null) build.id = index;
    }

    private IEnumerator ClearInstanceFlagLater()
    {
        yield return new WaitForSeconds(delay);
        isInstanceObj = false;
    }

    private static int LiveCharacterCount() => UIController.Instance?.currentCharacter.Count ?? 0;

    private static int MaxCharacters() => UIController.Instance?.maxCharacter ?? int.MaxValue;
}
