using System.Collections;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The fuel can: fire reaching it (<see cref="Active"/>) while it is unexploded shows its explosion visual and sound
/// at once, then runs the ordinary blast (which shows and sounds them again); it also blows after its fuse when it is
/// automatic, like every explosive.
/// </summary>
public class PetrogasBody : Explosives, IFireActiveObject
{
    public void Active()
    {
        if (isAlive) StartRoutine(DOExplosivesActive());
    }

    public override IEnumerator DOExplosivesActive()
    {
        if (!isAlive) yield break;
        if (ExplosivesVisual.Exists()) Instantiate(ExplosivesVisual, Transform.Position, ExplosivesVisual.Transform.Rotation);
        SoundPlayer.Instance?.PlayFXSound(exploisionSound);
        yield return base.DOExplosivesActive();
        Destroy(GameObject);
    }
}
