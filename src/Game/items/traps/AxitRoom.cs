using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>The acid room: while a limb is inside its area its acid rain falls; once the area is empty the rain stops (drops already falling land).</summary>
public class AxitRoom : Component, IFixedUpdatable
{
    public ParticleSystem[] axitRains = [];
    public Transform? centre;
    public Vector2 size;

    /// <summary>The rain falls.</summary>
    public bool isActive;

    [NoCopy] private readonly List<Collider2D> inArea = [];

    public void FixedUpdate()
    {
        var occupied = getActive();
        if (occupied && !isActive)
        {
            isActive = true;
            foreach (var rain in axitRains) rain.Play();
        }
        else if (!occupied && isActive)
        {
            isActive = false;
            foreach (var rain in axitRains) rain.Stop();
        }
    }

    public bool getActive() => LimbArea.Occupied(centre, size, inArea);
}
