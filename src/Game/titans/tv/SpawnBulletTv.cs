using Engine;

namespace Game.Titans;

/// <summary>A small queue pool of meteors: hands out a queued one or a new copy of <see cref="bulletPrefab"/>; nothing in the game uses it yet.</summary>
public class SpawnBulletTv : Component
{
    public Queue<TvBullet> bullets = new();

    public GameObject? bulletPrefab;

    /// <summary>The next queued meteor's transform, or a new copy's; null without a template.</summary>
    public Transform? SpawnBulletTvb()
    {
        if (bullets.TryDequeue(out var queued) && queued.Exists()) return queued.Transform;
        return bulletPrefab.Exists() ? Instantiate(bulletPrefab).Transform : null;
    }

    /// <summary>Queues a meteor for the next request.</summary>
    public void DestroyBullet(TvBullet tvBullet) => bullets.Enqueue(tvBullet);
}
