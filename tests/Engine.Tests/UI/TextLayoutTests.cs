using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Line breaking and best fit with the headless measurer: 0.55 × size per character, 1.2 × size per line.</summary>
public sealed class TextLayoutTests : UiFixture
{
    private Text Label(string content, Vector2 size, float fontSize = 20)
    {
        var text = UiFactory.CreateText(Canvas.Transform, "t", content, size, fontSize);
        return text;
    }

    [Theory]
    // 20 px text: 11 units per character; 100 units fit 9 characters.
    [InlineData("alpha beta gamma", true, new[] { "alpha", "beta", "gamma" })]
    [InlineData("alpha beta", false, new[] { "alpha beta" })]
    [InlineData("abcdefghijklm", true, new[] { "abcdefghi", "jklm" })]
    [InlineData("one\ntwo three", true, new[] { "one", "two three" })]
    public void TextWrapsAtSpacesAndCutsWordsWiderThanTheBox(string content, bool wrap, string[] lines)
    {
        var text = Label(content, new Vector2(100, 200));
        text.Wrap = wrap;
        Assert.Equal(lines, text.GetLayout().Lines);
    }

    [Fact]
    public void BestFitPicksTheLargestSizeThatFits()
    {
        // 10 characters at size s need 5.5 s across: 300 / 5.5 → 54; one line of 1.2 s must fit 60 → 50.
        var text = Label("Play again", new Vector2(300, 60));
        text.BestFit = true;
        text.MinFontSize = 10;
        text.MaxFontSize = 80;
        Assert.Equal(50, text.ResolvedFontSize);
        text.MaxFontSize = 30;
        Assert.Equal(30, text.ResolvedFontSize);
    }
}
