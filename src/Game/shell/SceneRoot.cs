using Engine;

namespace Game.Shell;

/// <summary>Marks an object the sandbox scene is built with (its maps, its shell parts, its tools): erase mode never removes it, only play objects under it.</summary>
public sealed class SceneRoot : Component;
