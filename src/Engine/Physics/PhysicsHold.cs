namespace Engine;

/// <summary>
/// One claim that keeps the physics world frozen: the world steps only while no hold is held, so two freezes (edit
/// mode and a time stop, say) never end each other. Whoever takes a hold releases it, also when it is destroyed;
/// releasing twice is harmless. <see cref="Dispose"/> releases too.
/// </summary>
public sealed class PhysicsHold : IDisposable
{
    private PhysicsWorld? world;

    internal PhysicsHold(PhysicsWorld world, string reason)
    {
        this.world = world;
        Reason = reason;
    }

    /// <summary>Who holds the world and why, for logs.</summary>
    public string Reason { get; }

    /// <summary>True until the hold is released.</summary>
    public bool IsHeld => world != null;

    /// <summary>Gives the world back; once every hold is released it steps again.</summary>
    public void Release()
    {
        var w = world;
        world = null;
        w?.ReleaseHold(this);
    }

    public void Dispose() => Release();

    public override string ToString() => Reason;
}
