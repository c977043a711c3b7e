using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// The stone wall: each bullet adds <see cref="HitDamage"/> and throws dust from the hit; past 50 it shows its first
/// damaged look, past 100 its second, and past 150 it crumbles into its rubble (each rubble template three times).
/// A wall that is part of a build ignores bullets.
/// </summary>
public class StoneWall : MaterialItem
{
    /// <summary>Damage one bullet does.</summary>
    public const float HitDamage = 10f;

    /// <summary>Damage past which the wall shows its first and its second damaged look, and past which it breaks.</summary>
    public const float FirstLook = 50f, SecondLook = 100f, Breaks = 150f;

    /// <summary>Rubble of each template made when the wall breaks.</summary>
    public const int RubbleCopies = 3;

    /// <summary>The wall's own sprite renderer, taken when it starts.</summary>
    [NoCopy] public SpriteRenderer? stoneSprite;

    public Sprite? stoneState1;

    public Sprite? stoneState2;

    /// <summary>Dust of a hit, turned toward the wall.</summary>
    public GameObject? stoneBeingAttack;

    /// <summary>Damage taken.</summary>
    public float currentHp;

    /// <summary>Templates of the rubble.</summary>
    public GameObject?[] stoneBreaks = [];

    protected override void Start() => stoneSprite = GetComponent<SpriteRenderer>();

    public override void ActiveMaterial(Vector2 pos)
    {
        if (Transform.Parent != null) return;
        currentHp += HitDamage;
        if (stoneBeingAttack.Exists())
        {
            var towardWall = Transform.Position.ToVector2() - pos;
            Instantiate(stoneBeingAttack, new Vector3(pos, 0), Euler.FromAngle(Mathf.AngleOf(towardWall)));
        }
        if (currentHp > Breaks)
        {
            Destroy(GameObject);
            Scatter(stoneBreaks, RubbleCopies);
        }
        else if (currentHp > SecondLook)
        {
            Show(stoneState2);
        }
        else if (currentHp > FirstLook)
        {
            Show(stoneState1);
        }
    }

    private void Show(Sprite? look)
    {
        if (stoneSprite.Exists()) stoneSprite.Sprite = look;
    }
}
