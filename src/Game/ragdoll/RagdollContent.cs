using Engine;
using Game.Shell;

namespace Game.Ragdoll;

/// <summary>
/// Registers the ragdoll character: its template under <see cref="RagdollTemplate.Name"/> and its entry in the item
/// bar's Character category. The game's setup calls <see cref="Register"/> once at start-up.
/// </summary>
public static class RagdollContent
{
    public const string Description = "A ragdoll that stands, walks, fights and falls apart";

    public static void Register(Runtime runtime)
    {
        runtime.Templates.Register(RagdollTemplate.Name, RagdollTemplate.Build);
        ItemCatalog.Register(new CatalogEntry(RagdollTemplate.Name, RagdollTemplate.Name, itemCategories.Character,
            () => RagdollSprites.Icon(ItemCatalog.IconSize)) { Description = Description });
    }
}
