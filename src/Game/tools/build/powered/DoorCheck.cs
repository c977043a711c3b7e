using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Tools;

/// <summary>
/// The trigger area of a door part: anything entering it outside build mode shows the door for 1 s, on the side
/// <see cref="isRight"/> names and facing that way.
/// </summary>
public class DoorCheck : Component, ITriggerHandler
{
    /// <summary>Seconds the door stays shown.</summary>
    public const float OpenSeconds = 1;

    /// <summary>The door object, hidden while closed.</summary>
    public GameObject? door;

    /// <summary>The door opens to the right (mirrored) rather than to the left.</summary>
    public bool isRight;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!door.Exists() || door.ActiveSelf || PropertiesPanelController.buildingActive) return;
        door.SetActive(true);
        var t = door.Transform;
        var x = MathF.Abs(t.LocalPosition.X);
        t.LocalPosition = new Vector3(isRight ? x : -x, t.LocalPosition.Y, 0);
        t.LocalScale = isRight ? new Vector3(-1, 1, 1) : Vector3.One;
        StartRoutine(CloseLater());
    }

    private IEnumerator CloseLater()
    {
        yield return new WaitForSeconds(OpenSeconds);
        if (door.Exists()) door.SetActive(false);
    }
}
