using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Ragdoll;

/// <summary>
/// Builds on-screen sticks: a <see cref="Joystick"/> kind on a clear area that takes the presses, with a round
/// background and a round handle inside it; and the <see cref="JoystickMove"/> with its touch area and round images.
/// </summary>
public static class JoystickBuilder
{
    public static readonly Color BackgroundColor = new(1, 1, 1, 0.18f);
    public static readonly Color HandleColor = new(1, 0.92f, 0.2f);

    /// <summary>A stick of kind <typeparamref name="T"/> under <paramref name="parent"/>, centred in its area; place the returned stick's rectangle.</summary>
    public static T Stick<T>(Transform parent, string name, float areaSize, float backgroundSize, float handleSize) where T : Joystick, new()
    {
        var area = UiFactory.CreateImage(parent, name, null, Color.Clear, new Vector2(areaSize));
        var background = Round(area.Transform, "Background", backgroundSize, BackgroundColor);
        var handle = Round(background.Transform, "Handle", handleSize, HandleColor);
        var stick = area.GameObject.AddComponent<T>();
        stick.background = background.RectTransform;
        stick.handle = handle.RectTransform;
        stick.joyStickBG = background;
        stick.joyStickHandle = handle;
        return stick;
    }

    /// <summary>Background diameter of the move stick, canvas units: a knob reach of one world unit.</summary>
    public const float MoveBackgroundSize = JoystickMove.RadiusDivisor;

    /// <summary>
    /// A move stick under <paramref name="parent"/> (a rectangle over the whole canvas): its clear touch area, at first as
    /// large as <paramref name="reach"/>; the two invisible rectangles it switches between (<paramref name="rest"/>, which
    /// is also where it rests, and <paramref name="reach"/>, canvas units from the bottom left); and the background and
    /// knob at the rest place.
    /// </summary>
    public static JoystickMove MoveStick(Transform parent, RectF rest, RectF reach)
    {
        var area = UiFactory.CreateImage(parent, "Move stick area", null, Color.Clear, reach.Size);
        PlaceAt(area.RectTransform, reach);
        var restRect = UiFactory.CreateRect(parent, "Move stick rest", rest.Size);
        PlaceAt(restRect, rest);
        var reachRect = UiFactory.CreateRect(parent, "Move stick reach", reach.Size);
        PlaceAt(reachRect, reach);
        var background = Round(parent, "Move stick background", MoveBackgroundSize, BackgroundColor);
        PlaceAt(background.RectTransform, rest);
        var knob = Round(parent, "Move stick knob", MoveBackgroundSize * 0.4f, HandleColor);
        PlaceAt(knob.RectTransform, rest);
        var stick = area.GameObject.AddComponent<JoystickMove>();
        stick.joystick = knob.GameObject;
        stick.joystickBg = background.GameObject;
        stick.handleRec = restRect;
        stick.defaultRec = reachRect;
        return stick;
    }

    /// <summary>A round image that lets presses through to what lies under it.</summary>
    public static Image Round(Transform parent, string name, float size, Color color)
    {
        var image = UiFactory.CreateImage(parent, name, UiSkin.Circle, color, new Vector2(size));
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Anchors a rectangle at the bottom left with its pivot and centre at the centre of <paramref name="place"/>.</summary>
    private static void PlaceAt(RectTransform rect, RectF place)
    {
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f);
        rect.AnchoredPosition = place.Center;
    }
}
