namespace Engine;

/// <summary>
/// Collision of particles with physics colliders: each physics step every particle is swept along its motion against
/// colliders on <see cref="CollidesWith"/> layers. A hit bounces it off the surface (the normal speed kept by
/// <see cref="Bounce"/>, the whole speed reduced by <see cref="Dampen"/>) and takes <see cref="LifetimeLoss"/> of its
/// start lifetime; a particle slower than <see cref="MinKillSpeed"/> after the hit dies.
/// </summary>
public sealed class ParticleCollisionSettings : ICopyByValue
{
    /// <summary>Default off.</summary>
    public bool Enabled { get; set; }

    /// <summary>Bit mask of layers to collide with; default all.</summary>
    public int CollidesWith { get; set; } = ~0;

    /// <summary>Share 0..1 of the speed lost at each hit; default 0.</summary>
    public float Dampen { get; set; }

    /// <summary>Share of the speed into the surface that comes back out; default 1.</summary>
    public float Bounce { get; set; } = 1;

    /// <summary>Share 0..1 of the start lifetime lost at each hit; 1 kills at the first hit. Default 0.</summary>
    public float LifetimeLoss { get; set; }

    /// <summary>m/s; default 0.</summary>
    public float MinKillSpeed { get; set; }

    /// <summary>Collision radius as a share of half the particle's size; default 1.</summary>
    public float RadiusScale { get; set; } = 1;

    /// <summary>Whether hits are reported to the struck objects and the emitter; default true.</summary>
    public bool SendCollisionMessages { get; set; } = true;

    /// <summary>Most particles swept per step (the rest move freely that step, in turn); default 400.</summary>
    public int MaxSweepsPerStep { get; set; } = 400;
}
