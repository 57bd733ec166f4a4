/*
 * Runs theme items through a list of unlock methods backed by a balance of spades. The list picks
 * the method that matches the item's UnlockMethod, and an item with no matching method in the list
 * stays locked and has no prefab.
 */
using Spades.Framework.Bus;
using Spades.Framework.Inventory;
using Spades.Framework.Runtime;
using Spades.Meta.Themes;

namespace Spades.Meta.Tests.Themes;

public class UnlockMethodTests
{
    [Theory]
    [InlineData(1000, 800, true, 200)]
    [InlineData(800, 800, true, 0)]
    [InlineData(799, 800, false, 799)]
    public void Buying_an_item_takes_its_price_only_when_the_spades_cover_it(long balance, int price, bool unlocked, long balanceAfter)
    {
        var spades = new Resource_Long(new Dispatcher(), new Facade(), "PlayerData_Spades", balance) { LocalizationKey = "spades" };
        var methods = new CollectionUnlockMethodList([new CollectionUnlockMethod_Currency(spades), new CollectionUnlockMethod_Tournament()]);
        var item = new ThemesSetItem { Id = "card_back_2", Price = price, UnlockMethod = ThemeUnlockMethod.Spades };

        // CanUnlock also pays, so it is called once: 1000 spades at a price of 800 leave 200,
        // while 799 are refused and stay 799.
        Assert.Equal(unlocked, methods.CanUnlock(item));
        Assert.Equal(balanceAfter, spades.Value);
        Assert.True(methods.GetPrefab(item)!.RequiresInput);
    }

    [Fact]
    public void Tournament_items_are_never_bought_and_an_unlisted_method_unlocks_nothing()
    {
        var spades = new Resource_Long(new Dispatcher(), new Facade(), "PlayerData_Spades", 100_000);
        var prize = new ThemesSetItem { Id = "card_back_5", Price = 10, UnlockMethod = ThemeUnlockMethod.Tournament };

        // The balance far exceeds the price of 10, so the refusal comes from the tournament method
        // and not from a lack of spades.
        Assert.False(new CollectionUnlockMethodList([new CollectionUnlockMethod_Currency(spades), new CollectionUnlockMethod_Tournament()]).CanUnlock(prize));
        Assert.False(new CollectionUnlockMethodList([new CollectionUnlockMethod_Currency(spades)]).CanUnlock(prize));
        Assert.Null(new CollectionUnlockMethodList([]).GetPrefab(prize));
        Assert.Equal(100_000, spades.Value);
    }
}
