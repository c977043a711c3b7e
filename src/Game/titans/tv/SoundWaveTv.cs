using System.Collections;
using Engine;

namespace Game.Titans;

/// <summary>
/// The TV titan's sound waves: a run shows waves 0, 1 and 2 one second apart and then waits, without ending, until
/// <see cref="BulletSoundWave.ActiveAttack"/> sets the index back; the waiting runs then go on as well. So the first use
/// shows wave 0 at once and a second later, wave 1 at 2 s and wave 2 at 3 s; a second use shows waves 0 and 1 in one
/// frame and wave 2 a second later.
/// </summary>
public class SoundWaveTv : BulletSoundWave
{
    /// <summary>The last wave a run shows before it waits.</summary>
    public const int LastWave = 2;

    public override IEnumerator attack()
    {
        while (index > LastWave) yield return null;
        if (index < particleSystems.Length && particleSystems[index] is { } wave && wave.Exists())
        {
            wave.GameObject.SetActive(true);
            wave.Play(ShakeState, 0, 0);
        }
        index++;
        yield return new WaitForSeconds(WaveSeconds);
        StartRoutine(attack());
    }
}
