using Engine;

namespace Game.Tools;

/// <summary>
/// The selectable kind of a build part: an item (see <see cref="ItemObject"/>) whose colour is its own sprite's only,
/// so markers and on/off lamps keep theirs and a saved build stores what is seen, and whose angle turns its own body
/// or, without one (in build mode, or grouped), its transform.
/// </summary>
public class BuildPartObject : ItemObject
{
    public override void SetColor(Color color)
    {
        if (GetComponent<SpriteRenderer>() is { } own) own.Color = color;
        lastChangedColor = color;
    }

    public override void SetRatation(float degrees)
    {
        if (GetComponent<Rigidbody2D>() is { } body) body.Rotation = degrees;
        else Transform.Rotate2D(Mathf.DeltaAngle(Transform.Angle2D, degrees));
    }
}
