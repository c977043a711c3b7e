using Engine;
using Game.Shell;

namespace Game.Ragdoll;

/// <summary>
/// Registers the ragdoll character: its template under <see cref="RagdollTemplate.Name"/>, its entry in the item
/// bar's Character category and the effects its limbs show (<see cref="LimbEffectContent"/>). The game's setup
/// calls <see cref="Register"/> once at start-up.
/// </summary>
public static class RagdollContent
{
    public const string Description = "A ragdoll that stands, walks, fights and falls apart";

    public static void Register(Runtime runtime)
    {
        CharacterLayer.Register();
        runtime.Templates.Register(RagdollTemplate.Name, RagdollTemplate.Build);
        LimbEffectContent.Register(runtime);
        ItemCatalog.Register(new CatalogEntry(RagdollTemplate.Name, RagdollTemplate.Name, itemCategories.Character,
            () => RagdollSprites.Icon(ItemCatalog.IconSize)) { Description = Description });
    }
}
