using Game.Ragdoll;

namespace Game.Items;

/// <summary>The heat gun: the freeze gun's beam and pulse, heating the limb instead; its marker sets alight what it touches.</summary>
public class HeatGun : FreezeGun
{
    public override void Attack(BodyPath bodyPath) => bodyPath.StartAttack(true);
}
