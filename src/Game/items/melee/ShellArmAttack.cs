using Engine;

namespace Game.Items;

/// <summary>Marks the striking arm of a shell arm; the blow itself is the arm's melee weapon.</summary>
public class ShellArmAttack : Component;
