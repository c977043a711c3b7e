using System.Numerics;
using Engine;
using Game.Tools;

namespace Game.Items;

/// <summary>
/// The material blocks of the item bar and their pieces. Blocks are tagged "Material", so bullets never set a plank
/// alight (fire does); pieces go by themselves a few seconds after they appear.
/// </summary>
internal static class MaterialTemplates
{
    /// <summary>Seconds shards and rubble stay.</summary>
    public const float PieceLife = 4f;

    /// <summary>Tag of the blocks.</summary>
    public const string MaterialTag = Bullet.MaterialTag;

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(MaterialContent.GlassShard, () => Fragment(MaterialContent.GlassShard, MaterialLooks.GlassShard, 0.1f));
        templates.Register(MaterialContent.GlassSliver, () => Fragment(MaterialContent.GlassSliver, MaterialLooks.GlassSliver, 0.1f));
        templates.Register(MaterialContent.Rubble, () => Fragment(MaterialContent.Rubble, MaterialLooks.Rubble, 0.6f));
        templates.Register(MaterialContent.StoneChip, () => Fragment(MaterialContent.StoneChip, MaterialLooks.Chip, 0.3f));
        templates.Register(MaterialContent.CharredPiece, () => Piece(MaterialContent.CharredPiece, MaterialLooks.CharredPiece, 0.2f).AddComponent<WoodBreak>().GameObject);
        templates.Register(MaterialContent.Ember, () => Piece(MaterialContent.Ember, MaterialLooks.Ember, 0.05f).AddComponent<WoodBreak>().GameObject);
        templates.Register(MaterialEffects.StoneDustName, MaterialEffects.StoneDust);
        templates.Register(MaterialContent.GlassPane, () => GlassPane(templates));
        templates.Register(MaterialContent.SteelPlate, () =>
        {
            var steel = Block<Steel>(MaterialContent.SteelPlate, MaterialLooks.SteelPlate, 8f);
            steel.hightLight = templates.Get(ItemsContent.HitSparkName);
            return steel.GameObject;
        });
        templates.Register(MaterialContent.StoneWall, () => StoneWall(templates));
        templates.Register(MaterialContent.WoodenPlank, () => WoodenPlank(templates));
    }

    private static GameObject GlassPane(TemplateRegistry templates)
    {
        var look = MaterialLooks.GlassPane;
        var glass = Block<Glass>(MaterialContent.GlassPane, look, 3f);
        glass.posBeShooted = new GameObject?[3];
        for (var i = 0; i < glass.posBeShooted.Length; i++)
        {
            var mark = new GameObject($"crack {i + 1}", glass.Transform);
            var sprite = mark.AddComponent<SpriteRenderer>();
            sprite.Sprite = MaterialLooks.CrackMark.Sprite("crack mark");
            sprite.SortingOrder = ItemEffects.SortingOrder;
            mark.SetActive(false);
            glass.posBeShooted[i] = mark;
        }
        glass.glassBreaks = [templates.Get(MaterialContent.GlassShard), templates.Get(MaterialContent.GlassSliver)];
        return glass.GameObject;
    }

    private static GameObject StoneWall(TemplateRegistry templates)
    {
        var wall = Block<StoneWall>(MaterialContent.StoneWall, MaterialLooks.StoneWall, 20f);
        wall.stoneState1 = MaterialLooks.StoneWallHurt.Sprite("stone wall, cracked");
        wall.stoneState2 = MaterialLooks.StoneWallBroken.Sprite("stone wall, crumbling");
        wall.stoneBeingAttack = templates.Get(MaterialEffects.StoneDustName);
        wall.stoneBreaks = [templates.Get(MaterialContent.Rubble), templates.Get(MaterialContent.StoneChip)];
        return wall.GameObject;
    }

    private static GameObject WoodenPlank(TemplateRegistry templates)
    {
        var look = MaterialLooks.WoodenPlank;
        var plank = Block<Wood>(MaterialContent.WoodenPlank, look, 2f);
        plank.sprite = MaterialLooks.BurntPlank.Sprite("burnt plank");
        plank.particleSystems = [MaterialEffects.PlankFire(plank.Transform, look.Size.X)];
        plank.woodBreaks = [templates.Get(MaterialContent.CharredPiece), templates.Get(MaterialContent.Ember)];
        return plank.GameObject;
    }

    /// <summary>A block of <paramref name="look"/>: sprite, body of <paramref name="mass"/> kg, box collider, tagged "Material", edited as an item.</summary>
    private static T Block<T>(string name, ItemLook look, float mass) where T : MaterialItem, new()
    {
        var go = new GameObject(name) { Tag = MaterialTag };
        ProjectileTemplates.Sprite(go, look);
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = mass;
        go.AddComponent<BoxCollider2D>().Size = look.Size;
        go.AddComponent<ItemObject>();
        var block = go.AddComponent<T>();
        block.rigid = body;
        return block;
    }

    /// <summary>A shard or a piece of rubble: a piece gone <see cref="PieceLife"/> seconds after it appears.</summary>
    private static GameObject Fragment(string name, ItemLook look, float mass)
    {
        var go = Piece(name, look, mass);
        go.AddComponent<AutoDestroy>().time = PieceLife;
        return go;
    }

    /// <summary>A small loose piece of <paramref name="look"/> with a body of <paramref name="mass"/> kg.</summary>
    private static GameObject Piece(string name, ItemLook look, float mass)
    {
        var go = new GameObject(name);
        ProjectileTemplates.Sprite(go, look);
        go.AddComponent<Rigidbody2D>().Mass = mass;
        go.AddComponent<BoxCollider2D>().Size = look.Size * 0.9f;
        return go;
    }
}
