namespace Game.Titans;

/// <summary>Drill titan V4's gatling gun (in its gun hands and its ring): its bullets come from <see cref="PoolingBulletDrillV4"/>, neither scaled nor armed.</summary>
public class GunDrillV4 : GatingGunTitanGunman
{
    public override void CreatBullet() => FireFrom(PoolingBulletDrillV4.instance, arm: false);
}

/// <summary>Drill titan V4's fast gun ring: the TV titans' ring (towards 400 degrees a second), placing <see cref="GunDrillV4"/> guns.</summary>
public class DrillV4Skill3 : AttackByTv
{
    protected override Engine.Component? TakeGun(Engine.GameObject gun) => gun.GetComponent<GunDrillV4>();
}
