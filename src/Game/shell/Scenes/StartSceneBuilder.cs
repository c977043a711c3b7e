using System.Numerics;
using Engine;
using Engine.UI;
using Game.Services;

namespace Game.Shell;

/// <summary>
/// The start scene: the persistent services (kept from the first launch of the scene), the data registry, the
/// menu with the map buttons on two pages (the last two locked), the page arrows and Play, and the panels around it
/// (the start panel in front of the menu, the daily gift, settings, rating and birth year), and the native card.
/// </summary>
internal static class StartSceneBuilder
{
    /// <summary>Where the menu's camera looks at the meadow behind the menu, and its orthographic size.</summary>
    public static readonly Vector3 BackdropView = new(18, 5, -10);

    public const float BackdropViewSize = 7;

    private const int MapsPerPage = 3;

    /// <summary>The map whose backdrop stands behind the menu.</summary>
    private const int MenuBackdropMap = 0;

    /// <summary>Maps whose buttons start locked; a lock's id is "map_" followed by the map index.</summary>
    private static readonly int[] LockedMaps = [4, 5];
    private static readonly Vector2 MapButtonSize = new(320, 230);

    public static void Build(DataTables tables)
    {
        MapBuilder.PaintMenuPicturesAhead(MenuBackdropMap);
        SoundClips.MakeAhead();
        var registry = new GameObject(nameof(LoadData)).AddComponent<LoadData>();
        registry.Use(tables);
        PersistentServices.Add(registry, startUp: true);
        AddBackdrop();
        var menu = BuildMenu(tables);
        NativeAdsLayout.AddStartCard(menu);
        ServicesSetup.AddRemoteConfigFetcher(null);
    }

    /// <summary>The meadow's backdrop in the world behind the menu, framed by the scene's camera.</summary>
    private static void AddBackdrop()
    {
        var camera = GameObject.Create("Main Camera", BackdropView);
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>().OrthographicSize = BackdropViewSize;
        var backdrop = MapBuilder.BuildBackdrop(MenuBackdropMap, null);
        backdrop.Name = "MenuBackdrop";
    }

    /// <summary>The menu's canvas with the title, the map pages, the page arrows, Play and the panels around them.</summary>
    private static Transform BuildMenu(DataTables tables)
    {
        var canvas = GameUi.Canvas("MenuCanvas", 0);
        var title = GameUi.Label(canvas.Transform, "Title", "SANDBOX", new Vector2(640, 110), new Vector2(0.5f, 1), new Vector2(0, -90), 76);
        title.Color = MenuArt.CaptionColor;
        var menu = canvas.GameObject.AddComponent<MainScreen>();
        var mapMenu = UiFactory.CreateRect(canvas.Transform, "MapMenu", Vector2.Zero);
        mapMenu.Stretch();

        var pages = new GameObject[2];
        var buttons = new ChoiseMapButton[MapSettings.All.Length];
        for (var page = 0; page < pages.Length; page++)
        {
            var rect = UiFactory.CreateRect(mapMenu.Transform, $"Maps {page + 1}", new Vector2(3 * MapButtonSize.X + 80, MapButtonSize.Y));
            rect.Place(new Vector2(0.5f, 0.5f), rect.SizeDelta, new Vector2(0, 10));
            pages[page] = rect.GameObject;
            for (var slot = 0; slot < MapsPerPage; slot++)
            {
                var map = page * MapsPerPage + slot;
                buttons[map] = MapButton(rect.Transform, map, new Vector2((slot - 1) * (MapButtonSize.X + 40), 0));
                if (LockedMaps.Contains(map)) LockBadges.AddMapLock(buttons[map].Transform, MapLockId(map));
            }
        }
        pages[1].SetActive(false);
        menu.choiseMapButtons = buttons;

        var turner = canvas.GameObject.AddComponent<RotateChildren>();
        turner.map1 = pages[0];
        turner.map2 = pages[1];
        turner.btnPre = Arrow(mapMenu.Transform, "Previous", "<", -1);
        turner.btnNext = Arrow(mapMenu.Transform, "Next", ">", 1);

        GameUi.Button<ButtonClick>(mapMenu.Transform, "Play", "PLAY", new Vector2(320, 96), new Vector2(0.5f, 0), new Vector2(0, 80),
            menu.PlayClick, new Color(0.22f, 0.7f, 0.35f));
        StartMenuPanels.Build(canvas.Transform, menu, mapMenu.GameObject, tables);
        return canvas.Transform;
    }

    /// <summary>The lock id of a map button.</summary>
    public static string MapLockId(int map) => "map_" + map.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static ChoiseMapButton MapButton(Transform page, int map, Vector2 position)
    {
        var button = GameUi.Button<ChoiseMapButton>(page, $"Map {map}", "", MapButtonSize, new Vector2(0.5f, 0.5f), position);
        var frame = button.GetComponent<Image>()!;
        frame.SetSliced(MenuArt.MapFrame, MenuArt.FrameBorder);
        frame.Color = Color.White;
        button.targetImage = frame;
        button.normal = MenuArt.MapFrame;
        button.selected = MenuArt.ChosenMapFrame;
        // The backdrop behind the menu is painted in full anyway: its map's picture is that painting.
        var sprite = map == MenuBackdropMap ? MapBuilder.Backdrop(map) : MapBuilder.Thumbnail(map);
        var picture = UiFactory.CreateImage(button.Transform, "Picture", sprite, Color.White, MapBuilder.ThumbnailSize);
        picture.RectTransform.Place(new Vector2(0.5f, 1), picture.RectTransform.SizeDelta, new Vector2(0, -15));
        picture.RaycastTarget = false;
        GameUi.Label(button.Transform, "Name", MapSettings.All[map].Name, new Vector2(MapBuilder.ThumbnailSize.X, 40), new Vector2(0.5f, 0), new Vector2(0, 28), 26);
        return button;
    }

    private static Button Arrow(Transform parent, string name, string label, int side)
    {
        var arrow = UiFactory.CreateButton(parent, name, label, new Vector2(72, 120), null, UiSkin.PanelRaised);
        arrow.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(72, 120), new Vector2(side * (1.5f * MapButtonSize.X + 110), 10));
        return arrow;
    }
}
