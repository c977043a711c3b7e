/*
 * Checks that Json keeps member names as they are declared, ignores unknown keys and reports
 * unusable text without throwing.
 */
namespace Engine.Tests;

public sealed class JsonTests
{
    private sealed class Record
    {
        public int IdDailyGift;
        public List<string> NameItemSave = [];
        public string Title { get; set; } = "";
    }

    [Fact]
    public void PublicFieldsAndPropertiesRoundTripUnderTheirOwnNames()
    {
        var text = Json.Serialize(new Record { IdDailyGift = 3, NameItemSave = ["car"], Title = "t" });
        // The exact text also pins the order: the property comes before the fields, though it is
        // declared last.
        Assert.Equal("""{"Title":"t","IdDailyGift":3,"NameItemSave":["car"]}""", text);
        var back = Json.Deserialize<Record>(text)!;
        Assert.Equal(3, back.IdDailyGift);
        Assert.Equal(["car"], back.NameItemSave);
        Assert.Equal("t", back.Title);
    }

    [Fact]
    public void UnknownKeysAreIgnoredAndNamesAreCaseSensitive()
    {
        var back = Json.Deserialize<Record>("""{"IdDailyGift":2,"Unknown":{"deep":[1]},"title":"other case"}""")!;
        Assert.Equal(2, back.IdDailyGift);
        // The key "title" does not match Title, so the empty string from the initializer stays.
        Assert.Equal("", back.Title);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{broken")]
    [InlineData("null")]
    [InlineData("{\"IdDailyGift\":\"text\"}")]
    public void TryDeserializeSaysNoToTextThatIsNotARecord(string? text)
    {
        // A valid JSON null counts as a failure too, so a true result can be relied on to bring a
        // record.
        Assert.False(Json.TryDeserialize<Record>(text, out var value));
        Assert.Null(value);
    }
}
