namespace Game.Services;

/// <summary>A locked object in the world; <see cref="Unlock"/> records its reward id as unlocked and removes its lock.</summary>
public interface IRewardItem
{
    void Unlock();
}
