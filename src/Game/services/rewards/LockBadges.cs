using System.Numerics;
using Engine;
using Engine.UI;
using Game.Shell;

namespace Game.Services;

/// <summary>Builds the lock overlays: the lock mark template of item-bar buttons and the lock of a map button.</summary>
public static class LockBadges
{
    private static readonly Color Shade = new(0.02f, 0.03f, 0.06f, 0.62f);
    private static readonly Color TimeColor = new(1, 0.86f, 0.4f);

    /// <summary>
    /// The dormant lock mark that a locked item-bar button copies as its child: a shade over the whole button with
    /// its own button, the padlock, the ad badge with the counter above and the countdown below it.
    /// </summary>
    public static GameObject ItemLockMark(DataItemLock? table) => Runtime.Current.Templates.BuildPrototype(() =>
    {
        var (root, lockComponent) = Overlay<LockItem>("LockItem");
        var shade = root.Transform;
        Picture(shade, "Padlock", LockArt.Padlock, new Vector2(30, 30), new Vector2(0.5f, 0.5f), new Vector2(0, 6));
        lockComponent.adsImg = Picture(shade, "AdBadge", LockArt.AdBadge, new Vector2(28, 16), new Vector2(0.5f, 1), new Vector2(-20, -11));
        lockComponent.countRewardTxt = Label(shade, "Count", 16, Color.White, new Vector2(40, 20), new Vector2(0.5f, 1), new Vector2(20, -9));
        lockComponent.textTime = Label(shade, "Time", 14, TimeColor, new Vector2(88, 18), new Vector2(0.5f, 0.5f), new Vector2(0, -17));
        lockComponent.dataItemLock = table;
        return root;
    });

    /// <summary>Covers <paramref name="mapButton"/> with the lock of the map <paramref name="id"/>: the padlock, the ad badge and the countdown.</summary>
    public static LockMap AddMapLock(Transform mapButton, string id)
    {
        var (root, lockComponent) = Overlay<LockMap>("LockMap");
        root.Transform.SetParent(mapButton, worldPositionStays: false);
        root.GetComponent<RectTransform>()!.Stretch();
        var shade = root.Transform;
        Picture(shade, "Padlock", LockArt.Padlock, new Vector2(72, 72), new Vector2(0.5f, 0.5f), new Vector2(0, 26));
        lockComponent.adsImg = Picture(shade, "AdBadge", LockArt.AdBadge, new Vector2(54, 30), new Vector2(0.5f, 0.5f), new Vector2(-62, -42));
        lockComponent.textTime = Label(shade, "Time", 30, TimeColor, new Vector2(150, 40), new Vector2(0.5f, 0.5f), new Vector2(36, -42));
        lockComponent.rewardID = id;
        return lockComponent;
    }

    private static (GameObject Root, T Lock) Overlay<T>(string name) where T : TimedLock, new()
    {
        var root = new GameObject(name);
        root.AddComponent<RectTransform>().SetAnchors(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var shade = root.AddComponent<Image>();
        shade.SetSliced(UiSkin.RoundedRect(ShellSkin.Corner), ShellSkin.Corner);
        shade.Color = Shade;
        var component = root.AddComponent<T>();
        component.btnClick = root.AddComponent<Button>();
        return (root, component);
    }

    private static Image Picture(Transform parent, string name, Sprite sprite, Vector2 size, Vector2 anchor, Vector2 position)
    {
        var image = UiFactory.CreateImage(parent, name, sprite, Color.White, size);
        image.RectTransform.Place(anchor, size, position);
        image.RaycastTarget = false;
        return image;
    }

    private static Text Label(Transform parent, string name, float fontSize, Color color, Vector2 size, Vector2 anchor, Vector2 position)
    {
        var text = UiFactory.CreateText(parent, name, "", size, fontSize, color: color);
        text.RectTransform.Place(anchor, size, position);
        return text;
    }
}
