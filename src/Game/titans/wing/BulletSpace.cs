using Engine;
using Game.Items;

namespace Game.Titans;

/// <summary>The space form's charged shot, a ray ball that passes the winged titan's parts as its wing projectiles do.</summary>
public class BulletSpace : BulletPlast
{
    public override void OnTriggerEnter2D(Collider2D other) => BulletWingZero2.BlowOn(this, other);
}
