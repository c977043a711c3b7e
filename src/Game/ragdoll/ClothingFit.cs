using System.Numerics;

namespace Game.Ragdoll;

/// <summary>The size of each limb a clothing item dresses, world units, for one kind of character.</summary>
internal sealed record ClothingFit(
    Vector2 Head,
    Vector2 UpperBody,
    Vector2 MiddleBody,
    Vector2 LowerBody,
    Vector2 UpperArm,
    Vector2 LowerArm,
    Vector2 UpperLeg,
    Vector2 LowerLeg);
