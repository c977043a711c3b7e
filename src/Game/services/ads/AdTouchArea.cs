using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Services;

/// <summary>
/// The touch area of one registered part of a native ad: an invisible graphic on a child of the part, over the whole
/// part unless given a <see cref="Size"/> of its own (centred on the part). A tap on it is a tap on the ad; the first
/// frame it is on the screen records the ad's impression. Switched off (<see cref="Component.Enabled"/> false) it
/// lets the pointer through and counts nothing: the tutorial makes the native ads untouchable that way.
/// </summary>
public sealed class AdTouchArea : Graphic, IUpdatable, IPointerClickHandler
{
    /// <summary>Name of the child object that carries the area.</summary>
    public const string ObjectName = "AdTouchArea";

    [NoCopy] private NativeAd? ad;

    public AdTouchArea() => Color = new Color(0, 0, 0, 0);

    /// <summary>The ad this area belongs to; null until a part is registered.</summary>
    public NativeAd? Ad => ad;

    /// <summary>What part of the ad this area stands for.</summary>
    public NativeAsset Asset { get; private set; }

    /// <summary>The area's own size in canvas units, centred on the part; null covers the part exactly.</summary>
    public Vector2? Size
    {
        get => RectTransform.AnchorMin == RectTransform.AnchorMax ? RectTransform.SizeDelta : null;
        set
        {
            var rt = RectTransform;
            if (value is { } size) rt.Place(new Vector2(0.5f, 0.5f), size, Vector2.Zero);
            else rt.Stretch();
        }
    }

    /// <summary>The touch area of <paramref name="part"/>: the one it has, or a new one over the whole part.</summary>
    public static AdTouchArea For(GameObject part)
    {
        foreach (var child in part.Transform.Children)
            if (child.GameObject.GetComponent<AdTouchArea>() is { } existing) return existing;
        var rect = UiFactory.CreateRect(part.Transform, ObjectName, Vector2.Zero);
        rect.Stretch();
        return rect.GameObject.AddComponent<AdTouchArea>();
    }

    /// <summary>The area now stands for <paramref name="asset"/> of <paramref name="owner"/>, on top of the part's other children.</summary>
    internal void Bind(NativeAd owner, NativeAsset asset)
    {
        ad = owner;
        Asset = asset;
        Transform.SetAsLastSibling();
    }

    public void Update() => ad?.Seen();

    public void OnPointerClick(PointerEventData data) => ad?.Tapped();
}
