using System.Numerics;
using Engine;

namespace Game.Tools;

/// <summary>
/// The conveyor: a wheel at each end of the drag and two belts between them, one either side of the drag's line.
/// Bodies on the first belt (on the left-hand side of the drag) go along +x, those on the second along -x. The wheels
/// turn clockwise ("rotationRight") for a drag to the right, else the other way ("rotationLeft").
/// </summary>
/// <remarks>The class name keeps the game's established spelling.</remarks>
public class ConveryorCtrl : Component
{
    /// <summary>Wheel animation of a drag to the right.</summary>
    public const string TurnRight = "rotationRight";

    /// <summary>Wheel animation of any other drag.</summary>
    public const string TurnLeft = "rotationLeft";

    /// <summary>The drag's ends, world points.</summary>
    public Vector2 startPos, endPos;

    /// <summary>The wheel template (carries <see cref="PinConveryor"/>).</summary>
    public GameObject? pin;

    /// <summary>Distance of each belt from the drag's line, world units.</summary>
    public float value = 0.3f;

    /// <summary>Stores the ends and builds the wheels and belts between them.</summary>
    public void SetPosStartEnd(Vector2 start, Vector2 end)
    {
        startPos = start;
        endPos = end;
        var d = end - start;
        var u = d.Length() > 0.00001f ? Vector2.Normalize(d) : Vector2.Zero;
        var n = new Vector2(-u.Y, u.X);
        var animation = u.X > 0 ? TurnRight : TurnLeft;
        Wheel(start)?.GetConveryorLine(start + n * value, end + n * value, Vector3.UnitX, animation);
        Wheel(end)?.GetConveryorLine(end - n * value, start - n * value, -Vector3.UnitX, animation);
    }

    private PinConveryor? Wheel(Vector2 at) =>
        pin == null ? null : Instantiate(pin, new Vector3(at, 0), Quaternion.Identity, Transform).GetComponent<PinConveryor>();
}
