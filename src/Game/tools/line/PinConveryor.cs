using System.Numerics;
using Engine;

namespace Game.Tools;

/// <summary>A conveyor's wheel: it makes one belt and turns with the animation it is given.</summary>
/// <remarks>The class name keeps the game's established spelling.</remarks>
public class PinConveryor : Component
{
    /// <summary>The belt template (carries <see cref="ConveryorRope"/> and <see cref="ConveyorBelt"/>).</summary>
    public GameObject? converyorRope;

    /// <summary>
    /// A belt from <paramref name="start"/> to <paramref name="end"/> beside the wheel (a child of the conveyor) that
    /// carries bodies along <paramref name="direction"/>; the wheel plays <paramref name="animation"/> from its start.
    /// </summary>
    public void GetConveryorLine(Vector2 start, Vector2 end, Vector3 direction, string animation)
    {
        if (converyorRope == null) return;
        var belt = Instantiate(converyorRope, Vector3.Zero, Quaternion.Identity, Transform.Parent);
        belt.GetComponent<ConveyorBelt>()?.SetDir(direction);
        GetComponent<Animator>()?.Play(animation, -1, 0);
        if (!belt.TryGetComponent<Line>(out var line)) return;
        line.AddPoint(start);
        line.AddPoint(end);
    }
}
