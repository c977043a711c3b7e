using System.Numerics;
using Game.Shell;

namespace Game.Items;

/// <summary>The assault rifle: a tap fires one bullet with the "shoot" animation; automatic fire as the base.</summary>
public class RifleController : RangedWeapon, ISingleClickAction
{
    public override void SingleShoot()
    {
        TriggerShootAnimation();
        base.SingleShoot();
    }

    public virtual void OnClick(Vector2 pos) => FireOnTap();
}
