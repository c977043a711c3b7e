using System.Numerics;

namespace Engine;

/// <summary>
/// Where particles start and which way they fly, in the emitter's x-y plane around its up axis (local +y), after the
/// shape's own <see cref="Rotation"/> and <see cref="Position"/>:
/// point: from the centre, directions spread over <see cref="Arc"/>; circle: from inside a ring of <see cref="Radius"/>
/// over <see cref="Arc"/>, flying outwards; cone: from a base line 2 × <see cref="Radius"/> wide, flying up and
/// fanning out to ±<see cref="Angle"/> at the ends; box: from inside <see cref="BoxSize"/>, flying up.
/// </summary>
public sealed class ParticleShapeSettings : ICopyByValue
{
    /// <summary>When off, particles start at the centre and fly up.</summary>
    public bool Enabled { get; set; } = true;

    public ParticleEmitterShape Shape { get; set; } = ParticleEmitterShape.Cone;

    /// <summary>World units; default 1.</summary>
    public float Radius { get; set; } = 1;

    /// <summary>Share of the circle's radius that emits, from the rim inwards: 1 the whole disc, 0 the rim only.</summary>
    public float RadiusThickness { get; set; } = 1;

    /// <summary>Half the cone's spread, degrees; default 25.</summary>
    public float Angle { get; set; } = 25;

    /// <summary>Degrees of the point's or circle's sector, centred on up; default 360.</summary>
    public float Arc { get; set; } = 360;

    public Vector2 BoxSize { get; set; } = Vector2.One;

    /// <summary>Offset of the shape in the emitter's space.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Turn of the shape about the emitter's z axis, degrees counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>A start point and a unit direction in the emitter's space.</summary>
    internal void Sample(RandomService random, out Vector2 position, out Vector2 direction)
    {
        position = Vector2.Zero;
        direction = Vector2.UnitY;
        if (Enabled) SampleShape(random, ref position, ref direction);
        if (Rotation != 0)
        {
            position = Mathf.Rotate(position, Rotation);
            direction = Mathf.Rotate(direction, Rotation);
        }
        position += Position;
    }

    private void SampleShape(RandomService random, ref Vector2 position, ref Vector2 direction)
    {
        switch (Shape)
        {
            case ParticleEmitterShape.Point:
                direction = Heading(random);
                break;
            case ParticleEmitterShape.Circle:
                direction = Heading(random);
                var inner = 1 - Mathf.Clamp01(RadiusThickness);
                position = direction * Radius * MathF.Sqrt(random.Range(inner * inner, 1f));
                break;
            case ParticleEmitterShape.Cone:
                var across = random.Range(-1f, 1f);
                position = new Vector2(across * Radius, 0);
                direction = Mathf.Rotate(Vector2.UnitY, -across * Angle);
                break;
            case ParticleEmitterShape.Box:
                position = new Vector2(random.Range(-0.5f, 0.5f) * BoxSize.X, random.Range(-0.5f, 0.5f) * BoxSize.Y);
                break;
        }
    }

    private Vector2 Heading(RandomService random)
    {
        var half = Math.Clamp(Arc, 0, 360) / 2;
        return Mathf.Rotate(Vector2.UnitY, random.Range(-half, half));
    }
}
