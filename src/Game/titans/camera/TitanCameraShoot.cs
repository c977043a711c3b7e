using Engine;

namespace Game.Titans;

/// <summary>
/// The camera titan's sweeping beam, shared by the siren, the camered saw titan and later families: while the
/// component is enabled its angle turns from 0 (right of the centre) down through the bottom to pi (left), at 0.5
/// radians a second by default, so a half turn takes about 6.3 s; at pi it hides its line and disables itself, after
/// striking what that last frame's ray meets. It hurts limbs as a laser (see <see cref="SweepingBeam"/>).
/// </summary>
public class TitanCameraShoot : SweepingBeam, IUpdatable
{
    public void Update()
    {
        HandleAttackReset();
        angle += speed * Time.DeltaTime;
        var done = angle >= MathF.PI;
        if (done) angle = MathF.PI;
        Sweep();
        if (!done) return;
        if (lineRenderer.Exists()) lineRenderer.Enabled = false;
        Enabled = false;
    }
}
