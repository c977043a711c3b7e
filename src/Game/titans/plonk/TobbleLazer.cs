using Engine;

namespace Game.Titans;

/// <summary>
/// An eye laser of the trash-can character: a <see cref="SweepingBeam"/> whose left sweep turns from its start angle up
/// to pi and whose right one turns down to 0; past its end the laser hides itself.
/// </summary>
public class TobbleLazer : SweepingBeam, IUpdatable
{
    /// <summary>Start angles of a left and a right sweep, degrees.</summary>
    public float startAngelLEft, startAngelRight;

    /// <summary>Sweep direction.</summary>
    public bool isLeft;

    protected override void OnEnable() => ResetAngle(true);

    /// <summary>Sets the side and the angle to that side's start.</summary>
    public void SetDirAttack(bool left)
    {
        isLeft = left;
        angle = (left ? startAngelLEft : startAngelRight) * Mathf.Deg2Rad;
    }

    public void Update()
    {
        HandleAttackReset();
        angle += (isLeft ? speed : -speed) * Time.DeltaTime;
        if (isLeft ? angle > MathF.PI : angle < 0)
        {
            GameObject.SetActive(false);
            return;
        }
        Sweep();
    }
}
