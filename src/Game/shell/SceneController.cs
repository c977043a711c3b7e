using System.Globalization;
using System.Numerics;
using Engine;
using Game.Services;

namespace Game.Shell;

/// <summary>
/// The sandbox's set-up: shows only the chosen map, sets its gravity, applies the map's camera values and reports
/// the level start. The bounds of every map are in <see cref="mapSizes"/>, the zoom values in <see cref="MapSettings"/>.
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

    /// <summary>
    /// Gives the camera drag the chosen map's index and its bounds from <see cref="mapSizes"/>, allows panning, and
    /// applies the zoom values and camera size of the maps that have their own. Also run when the camera returns to
    /// its own view after direct control.
    /// </summary>
    public void ResetCam()
    {
        var map = currentMap;
        var settings = MapSettings.All[map];
        var drag = FindFirstObjectByType<CameraDrag>();
        if (drag != null)
        {
            drag.SetIndexCurrentMap(map);
            drag.controllerAvaiable = true;
            var bounds = map < mapSizes.Length ? mapSizes[map] : settings.Bounds;
            (drag.minX, drag.maxX, drag.minY, drag.maxY) = (bounds.X, bounds.Y, bounds.Z, bounds.W);
            drag.boundsSize = settings.CameraSize ?? SandboxSceneBuilder.DefaultCameraSize;
            if (map < MapBuilder.Count)
            {
                drag.floorY = MapBuilder.FloorTop(map);
                drag.viewArea = MapBuilder.ViewArea(map);
            }
            if (settings.MinZoom is { } min) drag.minZoom = min;
            if (settings.MaxZoom is { } max) drag.maxZoom = max;
            if (settings.ZoomSpeed is { } speed) drag.zoomSpeed = speed;
        }
        if (settings.CameraSize is { } size && Camera.Main is { } view) view.OrthographicSize = size;
    }

    protected override void Start()
    {
        held.Value = this;
        var map = currentMap;
        foreach (var root in totalMaps) root.SetActive(false);
        if (map < totalMaps.Length) totalMaps[map].SetActive(true);
        Physics2D.Gravity = MapSettings.All[map].Gravity;
        ResetCam();
        GoogleFirebase.instance?.LevelStart(map.ToString(CultureInfo.InvariantCulture));
    }
}
