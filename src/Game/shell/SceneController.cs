using System.Globalization;
using System.Numerics;
using Engine;
using Game.Services;

namespace Game.Shell;

/// <summary>
/// The sandbox's set-up: shows only the chosen map, sets its gravity, applies the map's camera values and reports
/// the level start. The bounds and zoom limits of every map are in <see cref="MapSettings"/> and <see cref="mapSizes"/>.
/// </summary>
public sealed class SceneController : Component
{
    private static readonly RunSlot<SceneController?> held = new();

    /// <summary>Map roots by map index.</summary>
    public GameObject[] totalMaps = [];

    /// <summary>Camera bounds by map index: x = smallest x, y = largest x, z = smallest y, w = largest y.</summary>
    public Vector4[] mapSizes = [];

    public static SceneController? instance => held.Live();

    /// <summary>The chosen map; setting it stores it.</summary>
    public static int currentMap
    {
        get => MapChoice.Current;
        set => MapChoice.Current = value;
    }

    /// <summary>Applies the chosen map's camera size, where it has one, to the main camera.</summary>
    public void ResetCam()
    {
        if (MapSettings.All[currentMap].CameraSize is { } size && Camera.Main is { } view) view.OrthographicSize = size;
    }

    protected override void Start()
    {
        held.Value = this;
        var map = currentMap;
        foreach (var root in totalMaps) root.SetActive(false);
        if (map < totalMaps.Length) totalMaps[map].SetActive(true);
        Physics2D.Gravity = MapSettings.All[map].Gravity;
        SetCameraLimits(MapSettings.All[map]);
        ResetCam();
        GoogleFirebase.instance?.LevelStart(map.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Gives the camera drag the map's index and bounds, and the zoom values of the maps that have their own.</summary>
    private static void SetCameraLimits(MapSettings settings)
    {
        var drag = FindFirstObjectByType<CameraDrag>();
        if (drag == null) return;
        drag.SetIndexCurrentMap(settings.Index);
        drag.controllerAvaiable = true;
        (drag.minX, drag.maxX, drag.minY, drag.maxY) = (settings.MinX, settings.MaxX, settings.MinY, settings.MaxY);
        if (settings.MinZoom is { } min) drag.minZoom = min;
        if (settings.MaxZoom is { } max) drag.maxZoom = max;
        if (settings.ZoomSpeed is { } speed) drag.zoomSpeed = speed;
    }
}
