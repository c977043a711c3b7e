using Engine;

namespace Game.Items;

/// <summary>Marks a collider that stops bullets as ground does; no fields, no behaviour.</summary>
public sealed class BulletBlocker : Component;
