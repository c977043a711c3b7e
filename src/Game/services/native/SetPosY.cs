using Engine;
using Engine.UI;
using Game.Shell;

namespace Game.Services;

/// <summary>
/// Puts a UI panel at a fixed height: <see cref="timeDelay"/> seconds after it is asked (when it starts, and when the
/// properties panel leaves edit mode), the anchored y of <see cref="rect"/> becomes <see cref="posY"/>; x is kept.
/// Several may exist; the first is the scene's instance.
/// </summary>
public sealed class SetPosY : Singleton<SetPosY>
{
    public RectTransform? rect;

    /// <summary>The anchored y, in canvas units.</summary>
    public float posY;

    /// <summary>Seconds of game time before the panel moves.</summary>
    public float timeDelay;

    public void SetPos() => DelayCall.Call(timeDelay, () =>
    {
        if (rect.Exists()) rect.AnchoredPosition = new System.Numerics.Vector2(rect.AnchoredPosition.X, posY);
    });

    protected override void Start() => SetPos();
}
