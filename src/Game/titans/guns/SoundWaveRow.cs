using System.Numerics;
using Engine;
using Game.Items;

namespace Game.Titans;

/// <summary>
/// Builds a row of six sound waves for a <see cref="BulletSoundWave"/>: each a ring-shaped trigger that grows out while
/// it shakes ("Shake"), then widens and fades ("Sound") and hides itself, hurting limbs it meets and clapping ragdolls'
/// hands to their heads.
/// </summary>
public static class SoundWaveRow
{
    /// <summary>Waves in a row.</summary>
    public const int Waves = 6;

    /// <summary>The ring's diameter at scale 1, units, and the scales of the two states.</summary>
    public const float Diameter = 3f, ShakeFrom = 0.3f, SoundTo = 1.7f;

    /// <summary>Seconds of the two states.</summary>
    public const float ShakeSeconds = 0.45f, SoundSeconds = 0.5f;

    private static readonly Lazy<AnimatorController> Controller = new(BuildController);

    /// <summary>A hidden row of waves under <paramref name="parent"/> at <paramref name="localPosition"/>, tagged <paramref name="tag"/>.</summary>
    public static BulletSoundWave Build(Transform parent, Vector2 localPosition, string tag, int damage, Color color) =>
        Build<BulletSoundWave>(parent, localPosition, tag, damage, color);

    /// <summary>The same row, sequenced by a <typeparamref name="T"/> (a family's own wave rule).</summary>
    public static T Build<T>(Transform parent, Vector2 localPosition, string tag, int damage, Color color) where T : BulletSoundWave, new()
    {
        var row = new GameObject("Sound waves", parent) { Tag = tag };
        row.Transform.LocalPosition = localPosition.ToVector3();
        var sprite = TitanGunArt.WaveRing(Diameter, color);
        var animators = new Animator?[Waves];
        for (var i = 0; i < Waves; i++)
        {
            var wave = new GameObject($"wave {i}", row.Transform) { Tag = tag };
            var renderer = wave.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = ItemEffects.SortingOrder + 2;
            wave.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            var ring = wave.AddComponent<CircleCollider2D>();
            ring.Radius = Diameter / 2 * 0.95f;
            ring.IsTrigger = true;
            var animator = wave.AddComponent<Animator>();
            animator.Controller = Controller.Value;
            var hit = wave.AddComponent<ParticleSoundWaveCollision>();
            hit.damage = damage;
            hit.vfx = Runtime.Current.Templates.Get(ItemsContent.HitSparkName);
            wave.Transform.LocalScale = new Vector3(ShakeFrom, ShakeFrom, 1);
            wave.SetActive(false);
            animators[i] = animator;
        }
        var sequence = row.AddComponent<T>();
        sequence.particleSystems = animators;
        row.SetActive(false);
        return sequence;
    }

    /// <summary>"Shake": the ring grows to full size; then "Sound": it widens and fades.</summary>
    private static AnimatorController BuildController()
    {
        var shake = new AnimationClip(BulletSoundWave.ShakeState, loop: false);
        Scale(shake, AnimationCurve.EaseInOut(0, ShakeFrom, ShakeSeconds, 1));
        shake.SetCurve("", AnimatedProperty.ColorA, AnimationCurve.Constant(0, ShakeSeconds, 1));
        var sound = new AnimationClip(ParticleSoundWaveCollision.SoundState, loop: false);
        Scale(sound, AnimationCurve.Linear(0, 1, SoundSeconds, SoundTo));
        sound.SetCurve("", AnimatedProperty.ColorA, AnimationCurve.Linear(0, 1, SoundSeconds, 0));
        var controller = new AnimatorController();
        controller.AddState(BulletSoundWave.ShakeState, shake).AddTransition(ParticleSoundWaveCollision.SoundState).AfterExitTime();
        controller.AddState(ParticleSoundWaveCollision.SoundState, sound);
        controller.DefaultState = BulletSoundWave.ShakeState;
        return controller;
    }

    private static void Scale(AnimationClip clip, AnimationCurve curve)
    {
        clip.SetCurve("", AnimatedProperty.ScaleX, curve);
        clip.SetCurve("", AnimatedProperty.ScaleY, curve);
    }
}
