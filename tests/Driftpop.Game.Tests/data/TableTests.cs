/*
 * Tests the CSV parser by itself, then a table with bad rows in a running game, and last whether
 * the shipped tables fit together. The second test edits a copy of the content and reads the rows
 * back through the resource manager, whose errors give row numbers. The third runs on the shipped
 * files, so editing those tables can make it fail.
 */
using System.Text.RegularExpressions;
using Item = ZorvikGame.Bubble.InventoryItemType.Name;

namespace Driftpop.Game.Tests;

public class TableTests
{
    /// <summary>
    /// A leading space is kept, and a blank line is a row. A comma before a line end opens an empty
    /// cell, but one at the end of the text does not. Quotes inside a cell are kept and still
    /// shield the comma between them.
    /// </summary>
    [Theory]
    [InlineData("a,b\nc, d\n", "[a|b][c| d]")]
    [InlineData("a,b,\n\nc,d,", "[a|b|][][c|d]")]
    [InlineData("\"a,\nb\",c", "[a,\nb|c]")]
    [InlineData("\"say \"\"hi\"\"\",c", "[say \"hi\"|c]")]
    [InlineData("a\"b,c\"d,e", "[a\"b,c\"d|e]")]
    public void TextSplitsIntoRowsAndCells(string text, string expected) =>
        Assert.Equal(expected, string.Concat(CsvParser.ReadCSV(text).Select(row => $"[{string.Join('|', row)}]")));

    /// <summary>
    /// The header is row 0. Row 1 fails on its level, six, and row 2 on a missing cell. Row 3 is
    /// kept, with its item 4 read as None. The short last row of the second case adds row 4.
    /// </summary>
    [Theory]
    [InlineData("9,FireBubble,Fire", "8 None Digits|9 FireBubble Fire", "row 1|row 2")]
    [InlineData("9,Fire", "8 None Digits", "row 1|row 2|row 4")]
    public void ABadRowIsNamedAndLeftOutAndALastRowNeedsNoLineEnd(string lastRow, string read, string named)
    {
        using var content = new EditedContent();
        // The lone \r after Coin has to end its row just as \r\n does.
        string table = $"level,item,name\r\nsix,BombBubble,Bomb\r\n7,Coin\r8,4,Digits\r\n{lastRow}";
        var game = content.With("Data/UnluckLevelPropsSettings.csv", table).Launch();

        var rows = game.Service<ResourceManager>().getUnluckPropsInfo().unluckPropsSettingList;
        Assert.Equal(read, string.Join('|', rows.Select(row => $"{row.unluckLevel} {row.propsType} {row.propsName}")));
        var errors = game.Log.Errors.Where(line => line.Contains("Data/UnluckLevelPropsSettings"));
        Assert.Equal(named, string.Join('|', errors.Select(line => Regex.Match(line, @"row \d+").Value)));
    }

    [Fact]
    public void TheShippedTablesHoldWhatTheGameAsksOfThem()
    {
        using var game = new GameDriver().LoadKernel();
        var tables = game.Service<ResourceManager>();
        var inventory = game.Player.m_inventory;
        Item[] boosters = [.. Enum.GetValues<Item>().Where(inventory.IsItemLock)];

        // int.MaxValue asks for the unlocks of all levels. They are sorted below because
        // Enum.GetValues gives the boosters in value order.
        List<UnlockPropInfo> unlocks = [.. tables.getUnluckPropsInfo().existUnluckLevel(int.MaxValue)];
        Assert.Equal(boosters, unlocks.Select(row => row.propsType).Order());
        // The appended 1 makes an unlock at level 1 fail as a duplicate, just like two unlocks at
        // the same level.
        Assert.Distinct(unlocks.Select(row => row.unluckLevel).Append(1));
        Assert.All(
            boosters.Concat([Item.None, Item.Heart]),
            item => Assert.True(tables.getSalePropsInfo().getInfoByName(item)?.replenishmentNumber > 0));
        Assert.Equal([0, 0], tables.getGamePreparePropsConfig().GamePrepareSettingList.Select(row => row.consumeCoins));
        Assert.Distinct(tables.getChallengeGameStarsInfo().challengeSettingList.Select(row => row.requestStars));
        // Goes through the whole enum, so a new game mode needs a friend in the table before this
        // passes.
        Assert.All(
            Enum.GetValues<LevelDefinition.GameMode>().Select(TukoFriendHelper.GetFromGameMode),
            friend => Assert.NotNull(tables.getUnlockAnimalFriendInfo().GetFriendInfoByName(friend)));
        Assert.Equal("$ 0.99", Assert.Single(tables.getShopSettingInfo().billingItemList).price);
        Assert.Empty(game.Log.Errors);
    }
}
