using Engine;

namespace Game.Tools;

/// <summary>Marks a build part: created in build mode, it loses its own rigid body.</summary>
public class MaterialBuilding : Component;
