/*
 * Drives a slider of range 0 to 10 through scripted mouse drags and direct assignments, and checks
 * the value it ends on. The constructor builds the slider on the fixture's canvas, adds each
 * reported value to a list and runs one frame before a test starts. Drags go through Track, which
 * turns a fraction of the range into a screen point.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class SliderTests : UiFixture
{
    private readonly Slider slider;
    private readonly List<float> reported = [];

    public SliderTests()
    {
        slider = UiFactory.CreateSlider(Canvas.Transform, "volume", new Vector2(440, 40), min: 0, max: 10, value: 0);
        slider.OnValueChanged.AddListener(reported.Add);
        Host.RunFrame();
    }

    /// <summary>The track runs between the handle's half widths: from x 440 to 840 on a 1280 × 720 screen.</summary>
    private Vector2 Track(float fraction) => new(440 + 400 * fraction, 360);

    [Theory]
    [InlineData(0.5f, 5)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(1, 10)]
    public void DraggingTheHandleMovesTheValue(float fraction, float expected)
    {
        // Track(0.25f) is x 540, a quarter of the 400 units, so the value ends at 2.5.
        Drag(Track(0), Track(fraction));
        Assert.Equal(expected, slider.Value, 2);
        Assert.Equal(expected, reported[^1], 2);
    }

    [Fact]
    public void DraggingPastEitherEndClampsToTheRange()
    {
        // x 1200 lies 360 units past the track's right end, so the value stops at 10.
        Drag(Track(0.5f), new Vector2(1200, 360));
        Assert.Equal(10, slider.Value);
        Drag(Track(0.5f), new Vector2(20, 500));
        Assert.Equal(0, slider.Value);
    }

    [Fact]
    public void WholeNumbersRoundTheDraggedValue()
    {
        slider.WholeNumbers = true;
        // 0.37 of the range is 3.7, which rounds to 4.
        Drag(Track(0), Track(0.37f));
        Assert.Equal(4, slider.Value);
    }

    [Fact]
    public void ValuesSetFromCodeAreClampedAndReported()
    {
        slider.Value = 42;
        Assert.Equal(10, slider.Value);
        slider.SetValueWithoutNotify(3);
        // Only the clamped 10 was reported; setting 3 without notifying added nothing.
        Assert.Equal([10f], reported);
        Assert.Equal(0.3f, slider.NormalizedValue, 4);
    }

    [Fact]
    public void ANonInteractableSliderIgnoresThePointer()
    {
        slider.Interactable = false;
        Drag(Track(0), Track(0.8f));
        Assert.Equal(0, slider.Value);
    }
}
