using Engine;

namespace Game.Ragdoll;

/// <summary>
/// Registers the ragdoll characters' templates with the runtime. The game's setup calls
/// <see cref="Register"/> once at start-up; the item bar then creates characters by the template name
/// <see cref="RagdollTemplate.Name"/>.
/// </summary>
public static class RagdollContent
{
    public static void Register(Runtime runtime) => runtime.Templates.Register(RagdollTemplate.Name, RagdollTemplate.Build);
}
