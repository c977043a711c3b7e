/*
 * Checks that a stored category name counts only when it equals a member's name exactly; wrong
 * case, other spelling, digits, empty text and null give Save. Enum.Parse would accept "2" as a
 * number.
 */
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class ItemCategoryNamesTests
{
    [Theory]
    [InlineData("Character", itemCategories.Character)]
    [InlineData("Firearrms", itemCategories.Firearrms)]
    [InlineData("Plonk", itemCategories.Plonk)]
    [InlineData("firearrms", itemCategories.Save)]
    [InlineData("Firearms", itemCategories.Save)]
    [InlineData("2", itemCategories.Save)]
    [InlineData("", itemCategories.Save)]
    [InlineData(null, itemCategories.Save)]
    public void StoredCategoryNamesReadByExactMemberName(string? stored, itemCategories expected)
    {
        Assert.Equal(expected, ItemCategoryNames.Parse(stored));
    }
}
