using Engine;

namespace Game.Tools;

/// <summary>Small UI steps the creator's screens share.</summary>
internal static class CreatorUi
{
    /// <summary>Hides <paramref name="go"/> at once (so layouts skip it this frame) and destroys it at the end of the frame.</summary>
    public static void Remove(GameObject go)
    {
        go.SetActive(false);
        EngineObject.Destroy(go);
    }
}
