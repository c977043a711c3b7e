namespace Engine;

/// <summary>Opt-in per-frame step.</summary>
public interface IUpdatable
{
    void Update();
}

/// <summary>Opt-in step after every <see cref="IUpdatable"/> and the frame's routines.</summary>
public interface ILateUpdatable
{
    void LateUpdate();
}

/// <summary>Opt-in per-physics-step step; runs every fixed step, also while the world simulation is switched off.</summary>
public interface IFixedUpdatable
{
    void FixedUpdate();
}

/// <summary>Opt-in step after the scene has been drawn, for components that read the finished frame.</summary>
public interface IPostRenderable
{
    void OnPostRender();
}
