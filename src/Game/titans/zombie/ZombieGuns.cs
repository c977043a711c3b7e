namespace Game.Titans;

/// <summary>The zombie titan's bullet: the titan bullet sparing the limbs tagged "ZombieMonster", back to its own pool.</summary>
public class BulletZombie : BulletTitanGunman
{
    protected override string SparedTag => ZombieContent.Tag;
}

/// <summary>The zombie titan's gatling gun: its bullets come from <see cref="PoolingZombie"/>, neither scaled nor armed.</summary>
public class GunTVZombie : GatingGunTitanGunman
{
    public override void CreatBullet() => FireFrom(PoolingZombie.instance, arm: false);
}

/// <summary>The zombie titan's gun ring: the TV titans' ring (towards 400 degrees a second), placing <see cref="GunTVZombie"/> guns.</summary>
public class AttackByTvZombie : AttackByTv
{
    protected override Engine.Component? TakeGun(Engine.GameObject gun) => gun.GetComponent<GunTVZombie>();
}
