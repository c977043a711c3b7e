using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// The mutant room: when a limb enters its empty area it switches on and starts every gun's turn cycle, in order;
/// when the area empties it switches off, and each gun finishes the cycle it is in.
/// </summary>
public class MutantMachine : Component, IFixedUpdatable
{
    public Transform? center;
    public Vector3 size;
    public MutantGunController[] guns = [];
    public bool isActive;

    [NoCopy] private readonly List<Collider2D> inArea = [];

    public void FixedUpdate()
    {
        var occupied = getActive();
        if (occupied && !isActive)
        {
            isActive = true;
            foreach (var gun in guns)
            {
                gun.isActive = true;
                gun.StartRoutine(gun.TurnCycle());
            }
        }
        else if (!occupied && isActive)
        {
            isActive = false;
            foreach (var gun in guns) gun.isActive = false;
        }
    }

    public bool getActive() => LimbArea.Occupied(center, size.ToVector2(), inArea);
}
