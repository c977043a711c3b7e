/*
 * Checks focus, typing, filtering and the begin and end events of an input field that accepts
 * whole numbers. The tests click the field to focus it, send text or keys through the simulated
 * input with a frame after each, and compare the content with the events list. Both listeners
 * record the text at that moment, so "end:42" also proves what was handed over.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class InputFieldTests : UiFixture
{
    private readonly InputField yearField;
    private readonly List<string> events = [];

    public InputFieldTests()
    {
        yearField = UiFactory.CreateInputField(Canvas.Transform, "year", new Vector2(300, 64), "Year", ContentType.IntegerNumber);
        yearField.OnBeginEdit.AddListener(t => events.Add($"begin:{t}"));
        yearField.OnEndEdit.AddListener(t => events.Add($"end:{t}"));
        Host.RunFrame();
    }

    private Vector2 Center => yearField.RectTransform.ScreenRect.Center;

    private void Type(string text)
    {
        Pointer.Type(text);
        Host.RunFrame();
    }

    /// <summary>
    /// Down and up get a frame each, so the field sees one complete press and a later press of the
    /// same key counts as new.
    /// </summary>
    private void Press(Key key)
    {
        Pointer.Hold(key, true);
        Host.RunFrame();
        Pointer.Hold(key, false);
        Host.RunFrame();
    }

    [Fact]
    public void AClickFocusesTheFieldAndTypingEditsIt()
    {
        Click(Center);
        Assert.True(yearField.IsFocused);
        Type("20");
        Type("07");
        // "20" and "07" make "2007"; Backspace removes the 7.
        Press(Key.Backspace);
        Assert.Equal("200", yearField.Content);
        Assert.Equal("200", yearField.TextComponent!.Content);
        Assert.Equal(["begin:"], events);
    }

    /// <summary>
    /// Unwanted characters are dropped one by one and the rest is kept: "3.5" becomes "35", not 3
    /// or 4, and the minus in "1-2" goes because it is not first.
    /// </summary>
    [Theory]
    [InlineData("19a9x0", "1990")]
    [InlineData("-12", "-12")]
    [InlineData("1-2", "12")]
    [InlineData("3.5", "35")]
    public void IntegerContentKeepsOnlyDigitsAndALeadingMinus(string typed, string expected)
    {
        Click(Center);
        Type(typed);
        Assert.Equal(expected, yearField.Content);
    }

    [Fact]
    public void TheCharacterLimitCutsTypedAndSetText()
    {
        yearField.CharacterLimit = 4;
        // Text set from code is cut to its first four characters; the digit typed later finds the
        // field full and is ignored.
        yearField.Content = "123456";
        Assert.Equal("1234", yearField.Content);
        Click(Center);
        Type("9");
        Assert.Equal("1234", yearField.Content);
    }

    [Fact]
    public void EnterEndsTheEditWithTheText()
    {
        Click(Center);
        Type("2001");
        Press(Key.Enter);
        Assert.False(yearField.IsFocused);
        Assert.Equal(["begin:", "end:2001"], events);
        // The field has lost focus, so this digit must not reach it.
        Type("5");
        Assert.Equal("2001", yearField.Content);
    }

    [Fact]
    public void APressElsewhereEndsTheEdit()
    {
        Click(Center);
        Type("42");
        Click(new Vector2(50, 50));
        Assert.False(yearField.IsFocused);
        Assert.Equal("end:42", events[^1]);
    }

    [Fact]
    public void HidingAFocusedFieldEndsTheEditAndTypingNoLongerReachesIt()
    {
        Click(Center);
        Type("19");
        yearField.GameObject.SetActive(false);
        // No frame runs between hiding and this check: SetActive itself has to end the edit.
        Assert.False(yearField.IsFocused);
        Assert.Equal("end:19", events[^1]);
        // Showing the field again must not bring the focus back.
        yearField.GameObject.SetActive(true);
        Type("5");
        Assert.Equal("19", yearField.Content);
    }
}
