using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Tools;

public partial class NewItemRopeCtrl
{
    /// <summary>Height of a wall, world units.</summary>
    public const float WallHeight = 0.81f;

    /// <summary>Shortest wall or conveyor, world units: shorter drags are refused ("Invalid Location!").</summary>
    public const float ShortestWallOrConveyor = 0.2f;

    /// <summary>The item templates of the kinds <see cref="RopeType.Laser"/>, <see cref="RopeType.SteelNew"/>, <see cref="RopeType.Conveyor"/>, <see cref="RopeType.LightStun"/> and <see cref="RopeType.LineWall"/>.</summary>
    public GameObject? laser, steelNew, conveyor, lightStun, lineWall;

    /// <summary>The free-hand drawer's template (a <see cref="LinesDrawer"/>) of <see cref="RopeType.BendingSteel"/>.</summary>
    public GameObject? line;

    /// <summary>The free-hand drawer of the drag in progress.</summary>
    [NoCopy] public GameObject? lineIns;

    /// <summary>The item made last.</summary>
    [NoCopy] public GameObject? newRope;

    /// <summary>Whether <paramref name="kind"/> is one of the line tool's kinds.</summary>
    public static bool IsLineKind(RopeType kind) => kind is >= RopeType.Laser and <= RopeType.LineWall;

    /// <summary>True for the line kinds; for the free-hand kind the drawer is made first when there is none.</summary>
    public bool CheckNewItem()
    {
        if (currentSelectedRope == RopeType.BendingSteel && !lineIns.Exists() && line != null) lineIns = Instantiate(line, Vector3.Zero, Quaternion.Identity);
        return IsLineKind(currentSelectedRope);
    }

    /// <summary>The chosen kind's item between <paramref name="a"/> and <paramref name="b"/> (world points); the free-hand line is already drawn.</summary>
    public void SetUpLine(Vector2 a, Vector2 b)
    {
        newRope = null;
        switch (currentSelectedRope)
        {
            case RopeType.Laser:
                newRope = Through(laser, a, b);
                break;
            case RopeType.SteelNew:
                newRope = Through(steelNew, a, b);
                break;
            case RopeType.LightStun:
                newRope = Through(lightStun, a, b);
                break;
            case RopeType.Conveyor:
                if (!LongEnough(a, b) || conveyor == null) return;
                newRope = Instantiate(conveyor);
                newRope.GetComponent<ConveryorCtrl>()?.SetPosStartEnd(a, b);
                break;
            case RopeType.LineWall:
                if (!LongEnough(a, b) || lineWall == null) return;
                newRope = Wall(lineWall, a, b);
                break;
        }
    }

    /// <summary>A copy of <paramref name="template"/> (where the template stands) whose line runs through both points.</summary>
    private static GameObject? Through(GameObject? template, Vector2 a, Vector2 b)
    {
        if (template == null) return null;
        var made = Instantiate(template);
        if (made.TryGetComponent<Line>(out var item))
        {
            item.AddPoint(a);
            item.AddPoint(b);
        }
        return made;
    }

    /// <summary>A wall along the drag: at its midpoint, turned to its angle, as long as the drag and <see cref="WallHeight"/> high.</summary>
    private static GameObject Wall(GameObject template, Vector2 a, Vector2 b)
    {
        var d = b - a;
        var wall = Instantiate(template, new Vector3((a + b) / 2, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(d.Y, d.X)));
        var size = new Vector2(d.Length(), WallHeight);
        if (wall.TryGetComponent<SpriteRenderer>(out var sprite)) sprite.DrawSize = size;
        if (wall.TryGetComponent<BoxCollider2D>(out var box)) box.Size = size;
        return wall;
    }

    /// <summary>A wall or a conveyor needs a drag of <see cref="ShortestWallOrConveyor"/>; a shorter one is refused with a toast.</summary>
    private static bool LongEnough(Vector2 a, Vector2 b)
    {
        if (Vector2.Distance(a, b) >= ShortestWallOrConveyor) return true;
        ToastMessage.Show(RopeController.InvalidLocation);
        return false;
    }
}
