using System.Collections;
using Engine;

namespace Game.Items;

/// <summary>
/// The blast a virus sets off at its host's infected limb at the end of each cycle: a plain explosive that goes off as
/// it appears and spares the virus that set it off (<see cref="source"/>), which goes on infecting.
/// </summary>
public sealed class VirusBlast : Explosives
{
    /// <summary>The virus that set the blast off.</summary>
    [NoCopy] public GameObject? source;

    public override IEnumerator AttackToObject(Collider2D[] cols, float force) =>
        base.AttackToObject(source == null ? cols : Array.FindAll(cols, c => c.GameObject != source), force);
}
