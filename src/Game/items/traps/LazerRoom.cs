using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>The laser room: every physics step <see cref="isActive"/> says whether a limb is inside its area; its emitters read it.</summary>
public class LazerRoom : Component, IFixedUpdatable
{
    public bool isActive;
    public Transform? center;
    public Vector3 size;

    [NoCopy] private readonly List<Collider2D> inArea = [];

    public void FixedUpdate() => isActive = getActive();

    public bool getActive() => LimbArea.Occupied(center, size.ToVector2(), inArea);
}
