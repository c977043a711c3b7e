using System.Numerics;
using Engine;
using Game.Items;

namespace Game.Shell;

/// <summary>A map's sign board that spins about its post (the vertical axis), drawn between the terrain and the items.</summary>
internal static class SpinningSign
{
    /// <summary>Degrees the board turns every physics step: a turn in under four seconds.</summary>
    public const float Speed = 2f;

    private const int SortingOrder = -40;

    private static readonly ItemLook Board = new(new Vector2(1.4f, 0.8f), c => c
        .Round(0f, 0f, 1.4f, 0.8f, 0.12f, new Color(0.42f, 0.27f, 0.14f))
        .Round(0.07f, 0.07f, 1.26f, 0.66f, 0.09f, new Color(0.96f, 0.83f, 0.36f))
        .Poly(new Color(0.85f, 0.2f, 0.16f), 0.45f, 0.4f, 0.95f, 0.4f, 0.7f, 0.62f)
        .Circle(0.7f, 0.3f, 0.13f, new Color(0.2f, 0.45f, 0.85f))
        .Rect(0.62f, 0f, 0.16f, 0.07f, new Color(0.42f, 0.27f, 0.14f)));

    public static GameObject Add(Transform map, Vector2 at)
    {
        var sign = new GameObject("sign", map);
        sign.Transform.LocalPosition = new Vector3(at, 0);
        var sprite = sign.AddComponent<SpriteRenderer>();
        sprite.Sprite = Board.Sprite("map sign");
        sprite.SortingOrder = SortingOrder;
        sign.AddComponent<Rotate>().speed = Speed;
        return sign;
    }
}
