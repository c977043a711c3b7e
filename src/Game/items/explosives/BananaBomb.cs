using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The banana bomb: on contact it bursts with its sound and effect, throwing <see cref="numOfCount"/> small banana
/// explosives up and out, each with a fuse of its own from 1 to 3 s, and goes. A contact before it is gone sounds and
/// shows the burst again but throws nothing more.
/// </summary>
public class BananaBomb : Component, ICollisionHandler
{
    /// <summary>Shortest and longest fuse of a thrown banana, seconds.</summary>
    public const float ShortestFuse = 1f, LongestFuse = 3f;

    /// <summary>How far to either side of the bomb a banana appears, and how high above it, world units.</summary>
    public const float Spread = 0.5f, Rise = 0.5f;

    /// <summary>Template of one small banana explosive.</summary>
    public GameObject? bananaPrefap;

    public GameObject? exploisionEffect;

    /// <summary>Bananas thrown; default 7.</summary>
    public int numOfCount = 7;

    /// <summary>Strongest and weakest throw, newtons for one physics step.</summary>
    public float maxForce, minForce;

    /// <summary>Set once the bananas are thrown.</summary>
    public bool exploised;

    public AudioClip? exploision;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        SoundPlayer.Instance?.PlayFXSound(exploision);
        if (!exploised && bananaPrefap.Exists())
        {
            for (var i = 0; i < numOfCount; i++) Throw(bananaPrefap);
        }
        if (exploisionEffect.Exists()) Instantiate(exploisionEffect, Transform.Position, Quaternion.Identity);
        exploised = true;
        Destroy(GameObject);
    }

    private void Throw(GameObject template)
    {
        var random = Runtime.Current.Random;
        var at = new Vector3(Transform.Position.X + random.Range(-Spread, Spread), Transform.Position.Y + Rise, 0);
        var banana = Instantiate(template, at, Quaternion.Identity);
        var f = random.Range(minForce, maxForce);
        banana.GetComponent<Rigidbody2D>()?.AddForce(new Vector2(random.Range(-1f, 1f) * f, 0.5f * f));
        if (banana.TryGetComponent<Explosives>(out var fuse)) fuse.delayTime = random.Range(ShortestFuse, LongestFuse);
    }
}
