using Engine;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// Registers the creator-character template, which the item bar's generated character entries create: the ragdoll
/// with a <see cref="LoadImageCharacter"/> whose renderers are its limbs in slot order. The game's setup calls
/// <see cref="Register"/> once at start-up.
/// </summary>
public static class CreatorContent
{
    public static void Register(Runtime runtime) => runtime.Templates.Register(ItemBarBuilder.CreatorCharacterTemplate, Build);

    private static GameObject Build()
    {
        var root = RagdollTemplate.Build();
        root.Name = ItemBarBuilder.CreatorCharacterTemplate;
        var loader = root.AddComponent<LoadImageCharacter>();
        loader.spriteRenderer = Array.ConvertAll(CreatorSlots.All,
            slot => root.Transform.Find(CreatorSlots.LimbOf(slot))?.GameObject.GetComponent<SpriteRenderer>());
        return root;
    }
}
