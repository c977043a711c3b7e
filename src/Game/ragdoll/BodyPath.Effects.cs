using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Ragdoll;

public partial class BodyPath
{
    /// <summary>Paint hits always show this colour.</summary>
    public static readonly Color PaintColor = new(0, 1, 1);

    [NoCopy] private Routine? exposure;
    [NoCopy] private bool exposureIsHot;

    /// <summary>True while a heat or cold source plays on the limb.</summary>
    public bool IsAttack => isAttacking;

    /// <summary>Burns the limb; a required limb of a living ragdoll kills it. Nothing on a titan limb.</summary>
    public void AffectHot() => Affect(hot: true);

    /// <summary>Freezes the limb; a required limb of a living ragdoll kills it. Nothing on a titan limb.</summary>
    public void AffectIce() => Affect(hot: false);

    /// <summary>Acid: the painter's acid effect and the limb goes limp; health unchanged. Nothing on a titan limb.</summary>
    public void AxitAttack()
    {
        if (IsTitanLimb) return;
        textureHandle?.TakeAxit();
        DisableBalance();
    }

    /// <summary>Gas does what acid does.</summary>
    public void GasBomAttack() => AxitAttack();

    /// <summary>
    /// Begins continuous heat (true) or cold exposure: the sprite tints towards <see cref="toColor"/> or
    /// <see cref="toColorIce"/> and after <see cref="timeTarget"/> seconds the limb burns or freezes.
    /// </summary>
    public void StartAttack(bool isHot)
    {
        if (isAttacking) return;
        isAttacking = true;
        exposureIsHot = isHot;
        if (exposure is { IsDone: false }) return;
        exposure = StartRoutine(Exposure());
    }

    /// <summary>The source stops; the tint fades back over <see cref="timeTarget"/> seconds.</summary>
    public void StopAttack() => isAttacking = false;

    /// <summary>Tints the limb's sprite.</summary>
    public void SetScalePart(Color color)
    {
        if (TryGetComponent<SpriteRenderer>(out var sprite)) sprite.Color = color;
    }

    /// <summary>A paint hit: a cyan disc recorded by the painter.</summary>
    public void TakePaint(Vector3 position, int diameter, Color colour)
    {
        _ = colour;
        textureHandle?.FillColorInPosition(position.ToVector2(), PaintColor, diameter);
    }

    private void Affect(bool hot)
    {
        if (IsTitanLimb) return;
        if (hot) textureHandle?.HotBody();
        else textureHandle?.StartIce();
        if (requireForAlive && m_controller is { isAlive: true }) m_controller.Dead();
    }

    /// <summary>
    /// One routine per limb serves every exposure: while the source plays the tint climbs; when it stops the tint
    /// fades back to <see cref="fromColor"/> over <see cref="timeTarget"/> and the routine ends.
    /// </summary>
    private IEnumerator Exposure()
    {
        while (currentTime < timeTarget)
        {
            var dt = Time.DeltaTime;
            if (isAttacking)
            {
                isCoolingDown = false;
                currentTime += dt;
                lerpedColor = Color.Lerp(fromColor, exposureIsHot ? toColor : toColorIce, Mathf.Clamp01(currentTime / timeTarget));
                SetScalePart(lerpedColor);
            }
            else
            {
                if (!isCoolingDown)
                {
                    isCoolingDown = true;
                    currentTime = timeTarget;
                }
                currentTime -= dt;
                SetScalePart(Color.Lerp(lerpedColor, fromColor, Mathf.Clamp01(1 - currentTime / timeTarget)));
                if (currentTime <= 0)
                {
                    currentTime = 0;
                    isCoolingDown = false;
                    yield break;
                }
            }
            yield return null;
        }
        if (isAttacking)
        {
            SetScalePart(fromColor);
            Affect(exposureIsHot);
        }
        currentTime = 0;
        isCoolingDown = false;
    }
}
