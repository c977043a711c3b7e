using System.Collections;
using System.Numerics;
using Engine;
using Game.Services;
using Game.Tools;

namespace Game.Shell;

/// <summary>
/// The item bar: keeps the selected entry, opens and closes the categories, spawns the selected entry on a tap on
/// empty world within the spawn limits, runs erase mode, and owns the live-item table the limits read.
/// </summary>
public partial class ItemBarController : Singleton<ItemBarController>, IUpdatable
{
    /// <summary>Object name of the throwing-star entry, thrown by a swipe instead of a tap.</summary>
    public const string DartsName = "NinjaDarts";

    /// <summary>The bar's categories in bar order.</summary>
    public List<ItemCategories> ItemCategories = [];

    /// <summary>Raised after an entry was created by a tap.</summary>
    public event Action<Item>? OnItemSpawned;

    /// <summary>The entry selected for spawning; no template means nothing is selected.</summary>
    public Item slectedItem;

    /// <summary>The panel holding the categories' entry panels.</summary>
    public GameObject? scrollSelectionObject;

    /// <summary>The erase-mode switch.</summary>
    public UISelectedButtton? EraseButton;

    /// <summary>Layers the spawn and erase ray tests.</summary>
    public int clickLayerMask = Physics2D.DefaultRaycastLayers;

    /// <summary>The latest tap was refused with "Invalid location".</summary>
    public bool isSingleClick;

    /// <summary>True for <see cref="delay"/> seconds after a spawn.</summary>
    public bool isInstanceObj;

    /// <summary>Seconds <see cref="isInstanceObj"/> stays set; default 1.</summary>
    public float delay = 1f;

    /// <summary>Erase mode is on: a tap deletes the spawned item under it.</summary>
    public bool EraseObject;

    /// <summary>The open category; none when all are closed.</summary>
    public ItemCategories? currentCategories;

    [NoCopy] private TouchEventManager? hub;
    [NoCopy] private bool categoriesSetUp;
    [NoCopy] private Routine? selectDefaultLater;

    /// <summary>True when the scene's bar has the throwing-star entry selected (its swipe throws instead of panning).</summary>
    public static bool IsDartSelected => InstanceIfAny?.slectedItem.itemPrefap?.Name == DartsName;

    protected override void OnInitialize()
    {
        ResetLiveItems();
        lastTimeSpawm = Runtime.Current.Clock.Now;
        hub = TouchEventManager.Instance;
        if (hub != null)
        {
            hub.FirstPointSingleClick += OnSingleClicked;
            hub.SingleCancel += OnSingleClickCancel;
        }
        EraseButton?.SetupButton(EraseChange, null);
        OnItemSpawned += ReportUsed;
        UIController.ResetRequested += ResetLiveItems;
    }

    protected override void OnRelease()
    {
        UIController.ResetRequested -= ResetLiveItems;
        if (hub == null) return;
        hub.FirstPointSingleClick -= OnSingleClicked;
        hub.SingleCancel -= OnSingleClickCancel;
    }

    protected override void OnEnable()
    {
        if (!categoriesSetUp)
        {
            categoriesSetUp = true;
            foreach (var c in ItemCategories)
                if (c) c.Setup(this);
        }
        StopRoutine(selectDefaultLater);
        selectDefaultLater = StartRoutine(SelectDefaultLater());
    }

    private IEnumerator SelectDefaultLater()
    {
        yield return new WaitForSeconds(0.1f);
        SelectDf();
    }

    private static void ReportUsed(Item item) => GoogleFirebase.instance?.UsedByUser(item.name);

    /// <summary>Selects <paramref name="item"/>, or deselects it when it is the selected entry; clears the nature and rope tools.</summary>
    public void SetCurrentSelectedItem(Item item)
    {
        InteractorController.InstanceIfAny?.ClearHold();
        SetEraseMode(false);
        if (item.name == slectedItem.name)
        {
            ClearSelected();
        }
        else
        {
            slectedItem = item;
            foreach (var c in ItemCategories)
                if (c) c.ClearSelected();
        }
        NaturalController.Instance?.ClearAllNatural();
        RopeController.InstanceIfAny?.ClearRope();
    }

    /// <summary>Forgets the selected entry, shows every entry unselected and ends erase mode.</summary>
    public void ClearSelected()
    {
        slectedItem = default;
        foreach (var c in ItemCategories)
            if (c) c.ClearAllSelected();
        SetEraseMode(false);
    }

    /// <summary>Opens <paramref name="category"/>, or closes it when it is the open one.</summary>
    public void SetSelect(ItemCategories category)
    {
        if (category != currentCategories)
        {
            InteractorController.InstanceIfAny?.ClearHold();
            if (scrollSelectionObject != null && !scrollSelectionObject.ActiveSelf) scrollSelectionObject.SetActive(true);
            foreach (var c in ItemCategories)
            {
                if (!c) continue;
                if (c == category) c.SetSelected();
                else c.SetUnSelected();
            }
            currentCategories = category;
            return;
        }
        foreach (var c in ItemCategories)
            if (c) c.SetUnSelected();
        scrollSelectionObject?.SetActive(false);
        currentCategories = null;
    }

    /// <summary>Closes the open category.</summary>
    public void HidePopup()
    {
        foreach (var c in ItemCategories)
            if (c) c.SetUnSelected();
        currentCategories = null;
    }

    /// <summary>Opens the first category.</summary>
    public void SelectDf()
    {
        if (ItemCategories.Count > 0 && ItemCategories[0]) ItemCategories[0].Select();
    }

    /// <summary>The erase button: toggles erase mode; turning it on switches the nature tool off.</summary>
    public void EraseChange()
    {
        if (EraseObject)
        {
            SetEraseMode(false);
            return;
        }
        SetEraseMode(true);
        NaturalController.Instance?.ClearAllNatural();
    }

    /// <summary>A press held past the tap time ends erase mode.</summary>
    public void OnSingleClickCancel()
    {
        if (EraseObject) SetEraseMode(false);
    }

    private void SetEraseMode(bool on)
    {
        EraseObject = on;
        if (on) EraseButton?.SetSelected();
        else EraseButton?.SetUnSelected();
    }

    private void RaiseSpawned(Item item) => OnItemSpawned?.Invoke(item);

    private static Vector3 SpawnPoint(Vector2 world) => new(world.X, world.Y + SpawnHeight, 0);
}
