/*
 * Checks that a colour picker reports a change exactly when its colour really changes, whether
 * through code, the hue slider, the square or a swatch. Every test starts from a white picker
 * whose reports are collected in one list.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ColorPickerTests : UiFixture
{
    private readonly ColorPicker picker;
    private readonly List<Color> reported = [];

    public ColorPickerTests()
    {
        picker = UiFactory.CreateColorPicker(Canvas.Transform, "paint", new Vector2(460, 320), Color.White);
        picker.OnColorChanged.AddListener(reported.Add);
        Host.RunFrame();
    }

    [Fact]
    public void AColourSetFromCodeIsReported()
    {
        picker.Color = new Color(0, 0, 1);
        Assert.Single(reported);
        AssertColor(new Color(0, 0, 1), reported[0]);
        // Blue has a hue of 240 degrees, and 240 / 360 = 2/3.
        Assert.Equal(2f / 3, picker.HueSlider!.Value, 3);
    }

    [Fact]
    public void ASilentSetOrTheSameColourAgainIsNotReported()
    {
        // The silent set already makes the picker red, so the assignment after it changes nothing.
        picker.SetColorWithoutNotify(Color.Red);
        picker.Color = Color.Red;
        Assert.Empty(reported);
    }

    [Fact]
    public void MovingTheHueSliderFromCodeIsReported()
    {
        // White has no saturation, so turning the hue would leave it white; red makes the change
        // visible.
        picker.Color = Color.Red;
        picker.HueSlider!.Value = 1f / 3;
        AssertColor(Color.Green, reported[^1]);
    }

    [Fact]
    public void PressingTheSquareAndASwatchPickColours()
    {
        picker.Color = Color.Red;
        var square = picker.SquareImage!.RectTransform;
        // The top left corner stands for no saturation at full brightness, which is white for any
        // hue.
        Click(square.NormalizedToScreen(new Vector2(0, 1)));
        AssertColor(Color.White, picker.Color);
        var swatch = picker.GetComponentsInChildren<ColorSwatch>()[4];
        Click(swatch.GetComponent<RectTransform>()!.ScreenRect.Center);
        AssertColor(swatch.Swatch, reported[^1]);
    }

    /// <summary>
    /// Compares to two decimals, since conversions between hue and RGB round; alpha is not
    /// compared.
    /// </summary>
    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 2);
        Assert.Equal(expected.G, actual.G, 2);
        Assert.Equal(expected.B, actual.B, 2);
    }
}
