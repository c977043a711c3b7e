namespace Game.Titans;

/// <summary>The zombie titan's bullet: the titan bullet sparing the limbs tagged "ZombieMonster", back to its own pool.</summary>
public class BulletZombie : BulletTitanGunman
{
    protected override string SparedTag => ZombieContent.Tag;
}
