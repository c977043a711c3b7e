using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Shell;

/// <summary>The HUD's coin widget. The sandbox has no coin income: hits ask it to drop coins and it does nothing.</summary>
public class CoinCollection : Component, IUpdatable
{
    /// <summary>The widget of the current scene, set when it is created.</summary>
    public static CoinCollection? Instance => slot.Live();

    private static readonly RunSlot<CoinCollection?> slot = new();

    /// <summary>Most coins animated per second; default 5.</summary>
    public int maxCoinperSecond = 5;

    public int currentCoinWorking;

    /// <summary>Seconds since the widget was created.</summary>
    public float delta;

    protected override void Awake() => slot.Value = this;

    protected override void OnDestroy() => slot.Release(this);

    public void Update() => delta += Time.DeltaTime;

    /// <summary>Would drop coins at a world position; the sandbox has no coin income, so nothing happens.</summary>
    public void SpawnCoin(Vector3 position, int totalCoinAmout)
    {
        _ = position;
        _ = totalCoinAmout;
    }

    /// <summary>A point within ±0.25 of <paramref name="position"/> in x and y, with z 0.</summary>
    public static Vector3 NearPosition(Vector3 position)
    {
        var random = Runtime.Current.Random;
        return new Vector3(position.X + random.Range(-0.25f, 0.25f), position.Y + random.Range(-0.25f, 0.25f), 0);
    }

    /// <summary>A world point in <paramref name="canvasRect"/>'s local canvas units: to the screen through <paramref name="camera"/>, then into the rectangle.</summary>
    public static Vector2 WorldToCanvasPosition(Canvas canvas, RectTransform canvasRect, Camera camera, Vector3 position)
    {
        _ = canvas;
        return canvasRect.ScreenToLocal(camera.WorldToScreenPoint(position));
    }
}
