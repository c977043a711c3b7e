using Game.Items;

namespace Game.Titans;

/// <summary>A space-form titan's explosive ball; hurts limbs as an explosion.</summary>
public class BulletSpace : BulletPlast;
