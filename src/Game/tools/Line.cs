using Game.Ragdoll;

namespace Game.Tools;

/// <summary>Base of the drawn line items: a damage source only, with no renderer, collider or behaviour of its own.</summary>
public class Line : TakeDamageBehavior;
