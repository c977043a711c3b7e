using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>Temporary stand-in for the sound service until it lands; same member names.</summary>
public class SoundPlayer : Component
{
    public static SoundPlayer? Instance;

    public void SpawnedSound() { }

    public void OnSoundShootNinjaDart(Vector3 position) => _ = position;
}
