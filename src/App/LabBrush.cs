using System.Numerics;
using Engine;

namespace App;

/// <summary>
/// Paints into its sprite's texture as wounds are painted on limbs: a dot in the middle at
/// <see cref="LabScene.PaintFrame"/> (with a rising blip), and a small dot under every finger that touches the sprite.
/// </summary>
public sealed class LabBrush : Component, IUpdatable
{
    private int frames;

    public void Update()
    {
        if (GetComponent<SpriteRenderer>()?.Sprite is not { } sprite) return;
        var painter = new TexturePainter(sprite.Texture);
        if (++frames == LabScene.PaintFrame)
        {
            painter.FillCircle(new Vector2(100, 100), 24, LabScene.PaintColor);
            var blip = SoundSynth.Tone(Waveform.Triangle, 660, 0.25f, Envelope.Pluck, 0.4f, endFrequency: 990);
            AudioSource.PlayClipAtPoint(blip, Transform.Position);
        }
        if (Camera.Main is not { } camera) return;
        var input = Engine.Input.State;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
            var local = Transform.InverseTransformPoint(camera.ScreenToWorldPoint(touch.Position)).ToVector2();
            var pixel = (local - sprite.LocalBounds.Min) * sprite.PixelsPerUnit;
            painter.FillCircle(pixel, 8, LabScene.TouchColor);
        }
    }
}
