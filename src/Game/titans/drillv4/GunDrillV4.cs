namespace Game.Titans;

/// <summary>Drill titan V4's gatling gun (in its gun hands and its ring): its bullets come from <see cref="PoolingBulletDrillV4"/>, neither scaled nor armed.</summary>
public class GunDrillV4 : GatingGunTitanGunman
{
    public override void CreatBullet() => FireFrom(PoolingBulletDrillV4.instance, arm: false);
}

/// <summary>
/// Drill titan V4's fast gun ring: its speed ramps towards 400 degrees a second over 100 s (close to it within about 4 s,
/// the ramp's factor growing every frame), and it places <see cref="GunDrillV4"/> guns.
/// </summary>
public class DrillV4Skill3 : AttackByGun
{
    protected override float RampTarget => 400;

    protected override float RampSeconds => 100;

    protected override Engine.Component? TakeGun(Engine.GameObject gun) => gun.GetComponent<GunDrillV4>();
}
