using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>
/// The jet flames titans fly on, painted in code: three flickering frames of two flame tongues pointing down, an
/// animation clip that loops them, and a ready flame object that plays the loop while it is shown.
/// </summary>
internal static class TitanFlames
{
    /// <summary>Seconds between two frames.</summary>
    public const float FrameSeconds = 0.08f;

    private const string LoopState = "Flames";

    /// <summary>One frame (<paramref name="frame"/> 0 to 2 flicker), <paramref name="width"/> × <paramref name="height"/> units, pointing down.</summary>
    public static Sprite Frame(float width, float height, int frame)
    {
        var painter = TitanPaint.Create(width, height, "Titan flames " + frame);
        float w = painter.Target.Width, h = painter.Target.Height;
        var reach = 0.75f + 0.12f * frame;
        void Tongue(float x, float spread, float length, Color color) =>
            painter.FillPolygon([new Vector2((x - spread) * w, h), new Vector2((x + spread) * w, h), new Vector2(x * w, h * (1 - length))], color);
        Tongue(0.3f, 0.14f, reach * 0.85f, new Color(1f, 0.45f, 0.1f, 0.85f));
        Tongue(0.7f, 0.14f, reach * (1.05f - 0.1f * frame), new Color(1f, 0.45f, 0.1f, 0.85f));
        Tongue(0.3f, 0.07f, reach * 0.55f, new Color(1f, 0.9f, 0.45f, 0.95f));
        Tongue(0.7f, 0.07f, reach * 0.6f, new Color(1f, 0.9f, 0.45f, 0.95f));
        return TitanPaint.Glow(painter);
    }

    /// <summary>The three frames as a looping clip named <paramref name="name"/>.</summary>
    public static AnimationClip Clip(string name, float width, float height)
    {
        var clip = new AnimationClip(name) { Length = FrameSeconds * 3 };
        clip.SetSprites("",
            new SpriteKeyframe(0, Frame(width, height, 0)),
            new SpriteKeyframe(FrameSeconds, Frame(width, height, 1)),
            new SpriteKeyframe(FrameSeconds * 2, Frame(width, height, 2)));
        return clip;
    }

    /// <summary>A hidden flame object under <paramref name="parent"/> at <paramref name="localPosition"/>, flickering while shown, drawn at <paramref name="order"/>.</summary>
    public static GameObject Jet(Transform parent, Vector2 localPosition, Vector2 size, int order)
    {
        var go = new GameObject("Flames", parent);
        go.Transform.LocalPosition = localPosition.ToVector3();
        go.AddComponent<SpriteRenderer>().SortingOrder = order;
        var controller = new AnimatorController();
        controller.AddState(LoopState, Clip(LoopState, size.X, size.Y));
        controller.DefaultState = LoopState;
        go.AddComponent<Animator>().Controller = controller;
        go.SetActive(false);
        return go;
    }
}
