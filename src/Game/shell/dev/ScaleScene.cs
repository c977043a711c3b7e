using Engine;
using Engine.UI;

namespace Game.Shell;

/// <summary>When it starts, insets its UI rectangle by <see cref="value"/> canvas units on the left and on the right.</summary>
public sealed class ScaleScene : Component
{
    public float value;

    protected override void Start()
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null) return;
        rect.OffsetMin = rect.OffsetMin with { X = rect.OffsetMin.X + value };
        rect.OffsetMax = rect.OffsetMax with { X = rect.OffsetMax.X - value };
    }
}
