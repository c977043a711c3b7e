using Game.Ragdoll;

namespace Game.Tools;

/// <summary>Base of the drawn line items (line renderer, edge collider, a circle collider per point); a damage source.</summary>
public class Line : TakeDamageBehavior;
