using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>Gatling-gun bullets of the gunman titan; the TV V3 and zombie bullets come home here too.</summary>
public class PoolingBulletTitanGunman : ScenePool<PoolingBulletTitanGunman>;

/// <summary>Laser-hit effects of the speaker and TV V3 titans.</summary>
public class PoolingEffectLaserHit : ScenePool<PoolingEffectLaserHit>;

/// <summary>Light-hammer blasts of the camera titan.</summary>
public class PoolingEffTitanCamera : ScenePool<PoolingEffTitanCamera>;

/// <summary>The TV titan's falling bullets.</summary>
public class PoolingTvBullet : ScenePool<PoolingTvBullet>;

/// <summary>Drills of the drill swarm.</summary>
public class PollingDrillTitan : ScenePool<PollingDrillTitan>;

/// <summary>Drills of the second drill swarm kind.</summary>
public class PollingDrillTitanV2 : ScenePool<PollingDrillTitanV2>;

/// <summary>Gatling bullets of drill titan V3.</summary>
public class PoolingBulletTitanDrillV3 : ScenePool<PoolingBulletTitanDrillV3>;

/// <summary>Gun bullets of drill titan V4.</summary>
public class PoolingBulletDrillV4 : ScenePool<PoolingBulletDrillV4>;

/// <summary>Meteors of drill titan V2.</summary>
public class PoolingBulletDrillV2 : ScenePool<PoolingBulletDrillV2>;

/// <summary>Gun bullets of TV titan V2.</summary>
public class PoolingBulletTv : ScenePool<PoolingBulletTv>;

/// <summary>Gun bullets of the zombie titan.</summary>
public class PoolingZombie : ScenePool<PoolingZombie>;

/// <summary>
/// The sandbox's titan pools, one object per pool class under the scene's shell root, each reached through its static
/// <c>instance</c>. A pool takes its template from the registry by <see cref="TemplateOf"/> (the template names below);
/// a pool whose template is not registered yet stays empty and hands out nothing.
/// </summary>
public static class TitanPools
{
    /// <summary>Copies each titan pool makes in advance.</summary>
    public const int PoolSize = 100;

    /// <summary>The template each pool holds, by pool class.</summary>
    public static string TemplateOf(Type pool) => pool.Name switch
    {
        nameof(PoolingBulletTitanGunman) => "BulletTitanGunman",
        nameof(PoolingEffectLaserHit) => "EffectLaserHit",
        nameof(PoolingEffTitanCamera) => "ExplosiveLightTitanCamera",
        nameof(PoolingTvBullet) => "TvBullet",
        nameof(PollingDrillTitan) => "DrillTitanDrill",
        nameof(PollingDrillTitanV2) => "DrillTitanDrillV2",
        nameof(PoolingBulletTitanDrillV3) => "BulletTitanDrillV3",
        nameof(PoolingBulletDrillV4) => "BulletDrillV4",
        nameof(PoolingBulletDrillV2) => "BulletDrillV2",
        nameof(PoolingBulletTv) => "BulletTv",
        nameof(PoolingZombie) => "BulletZombie",
        _ => pool.Name,
    };

    /// <summary>Makes the eleven pools under <paramref name="sceneRoot"/>.</summary>
    public static void AddTo(Transform sceneRoot)
    {
        Add<PoolingBulletTitanGunman>(sceneRoot);
        Add<PoolingEffectLaserHit>(sceneRoot);
        Add<PoolingEffTitanCamera>(sceneRoot);
        Add<PoolingTvBullet>(sceneRoot);
        Add<PollingDrillTitan>(sceneRoot);
        Add<PollingDrillTitanV2>(sceneRoot);
        Add<PoolingBulletTitanDrillV3>(sceneRoot);
        Add<PoolingBulletDrillV4>(sceneRoot);
        Add<PoolingBulletDrillV2>(sceneRoot);
        Add<PoolingBulletTv>(sceneRoot);
        Add<PoolingZombie>(sceneRoot);
    }

    private static void Add<T>(Transform sceneRoot) where T : ScenePool<T>, new()
    {
        var go = new GameObject(typeof(T).Name, sceneRoot);
        go.SetActive(false);
        var pool = go.AddComponent<T>();
        pool.poolSize = PoolSize;
        pool.template = Runtime.Current.Templates.Get(TemplateOf(typeof(T)));
        go.SetActive(true);
    }
}
