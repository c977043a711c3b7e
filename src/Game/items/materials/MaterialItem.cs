using System.Numerics;
using Engine;
using Game.Shell;
using Game.Tools;

namespace Game.Items;

/// <summary>
/// Base of the material blocks (glass, steel, stone, wood): grabbable bodies that bullets reach through
/// <see cref="ActiveMaterial"/>. Held in build mode a block keeps its rotation; released, it loses every constraint.
/// Blocks are no live items.
/// </summary>
public abstract class MaterialItem : Component, IGrabableObject
{
    /// <summary>Farthest a piece of a broken block lands from the block along x, whole units either way.</summary>
    public const int ScatterReach = 3;

    /// <summary>The block's own body.</summary>
    public Rigidbody2D? rigid;

    public virtual void BeginGrab(Vector2 pos)
    {
        if (PropertiesPanelController.buildingActive && rigid.Exists()) rigid.Constraints = RigidbodyConstraints2D.FreezeRotation;
    }

    public virtual void EndGrab(Vector2 pos)
    {
        if (rigid.Exists()) rigid.Constraints = RigidbodyConstraints2D.None;
    }

    /// <summary>A bullet hit the block at the world point <paramref name="pos"/>.</summary>
    public abstract void ActiveMaterial(Vector2 pos);

    /// <summary>The block's position moved along x by a whole number from −3 to 3, depth 0.</summary>
    public Vector3 ScatterPosition() =>
        new(Transform.Position.X + Runtime.Current.Random.Range(-ScatterReach, ScatterReach), Transform.Position.Y, 0);

    /// <summary>Creates every template <paramref name="copies"/> times, each copy at a scatter position of its own, unturned.</summary>
    protected void Scatter(GameObject?[] templates, int copies)
    {
        foreach (var template in templates)
        {
            if (!template.Exists()) continue;
            for (var i = 0; i < copies; i++) Instantiate(template, ScatterPosition(), Quaternion.Identity);
        }
    }
}
