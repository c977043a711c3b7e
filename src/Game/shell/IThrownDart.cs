namespace Game.Shell;

/// <summary>A thrown dart: the item bar sets its hit force from the swipe length (1000 × world units).</summary>
public interface IThrownDart
{
    void SetThrowForce(float bulletForce);
}
