using System.Numerics;
using Engine;
using Game.Tools;

namespace Game.Items;

/// <summary>
/// The material blocks of the item bar and their pieces. Blocks are tagged "Material", so bullets never set a plank
/// alight (fire does); pieces go by themselves a few seconds after they appear. Thresholds of the breakable ones are
/// contact impulses against the 10 kg ragdoll's world: a 2 kg crate dropped 0.5 units lands with about 6 N·s, thrown
/// hard at a wall with 20 to 30; any bullet's push (100 and more) and a blast nearby exceed them.
/// </summary>
internal static class MaterialTemplates
{
    /// <summary>Seconds shards and rubble stay.</summary>
    public const float PieceLife = 4f;

    /// <summary>Knock that shatters the wooden crate and the wooden table.</summary>
    public const float CrateBreak = 15f, TableBreak = 20f;

    /// <summary>Knocks up to this do a brick no harm; its health wears down by the strength of every harder one.</summary>
    public const int BrickBlow = 5, BrickHealth = 30;

    /// <summary>The hit effect a brick throws.</summary>
    public const string BrickChipsName = "BrickChips";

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
        templates.Register(MaterialContent.WoodenCrate, () => Wooden(MaterialContent.WoodenCrate, MaterialLooks.WoodenCrate, 2f, CrateBreak));
        templates.Register(MaterialContent.WoodenTable, () => Wooden(MaterialContent.WoodenTable, MaterialLooks.WoodenTable, 4f, TableBreak));
        templates.Register(BrickChipsName, MaterialEffects.BrickChips);
        templates.Register(MaterialContent.Brick, () => Brick(templates));
    }

    /// <summary>A wooden item that shatters into stakes: a body breaking at <paramref name="breakImpulse"/>, with the sound of splitting wood.</summary>
    private static GameObject Wooden(string name, ItemLook look, float mass, float breakImpulse)
    {
        var go = Solid(name, look, mass);
        go.Layer = ItemLayer.Layer;
        var wood = go.AddComponent<WoodBody>();
        wood.breakImplus = breakImpulse;
        wood.breakSound = MaterialSounds.WoodSplit;
        return go;
    }

    private static GameObject Brick(TemplateRegistry templates)
    {
        var brick = Solid(MaterialContent.Brick, MaterialLooks.Brick, 1.5f).AddComponent<Brick>();
        brick.implusDamage = BrickBlow;
        brick.maxHeathPoint = brick.healPoint = BrickHealth;
        brick.hitEffect = templates.Get(BrickChipsName);
        return brick.GameObject;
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

    /// <summary>A block of <paramref name="look"/> (see <see cref="Solid"/>) of kind <typeparamref name="T"/>.</summary>
    private static T Block<T>(string name, ItemLook look, float mass) where T : MaterialItem, new()
    {
        var go = Solid(name, look, mass);
        var block = go.AddComponent<T>();
        block.rigid = go.GetComponent<Rigidbody2D>();
        return block;
    }

    /// <summary>A solid of <paramref name="look"/>: sprite, body of <paramref name="mass"/> kg, box collider, tagged "Material", edited as an item.</summary>
    private static GameObject Solid(string name, ItemLook look, float mass)
    {
        var go = new GameObject(name) { Tag = MaterialTag };
        ProjectileTemplates.Sprite(go, look);
        go.AddComponent<Rigidbody2D>().Mass = mass;
        go.AddComponent<BoxCollider2D>().Size = look.Size;
        go.AddComponent<ItemObject>();
        return go;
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
