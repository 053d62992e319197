/*
 * Holds the shipped levels to their own comments, to each other, to the packed files and to the
 * running game. The level sources are read through Campaign, and the tests compare that reading
 * with the second source each of them needs. Level numbers start at 1 while the list starts at 0,
 * hence the index + 1 throughout. Two tests start a game: one measures the play screen, the other
 * loads every level through the game's own service.
 */
using System.Text.RegularExpressions;

namespace Driftpop.Game.Tests;

public class ShippedLevelTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the campaign is read afresh each
    /// time.
    /// </summary>
    private readonly Campaign _campaign = Campaign.Read(EditedContent.Shipped);

    [Fact]
    public void EveryLevelPassesTheChecker() => Assert.True(_campaign.Problems.Count == 0, string.Join('\n', _campaign.Problems));

    /// <summary>The words by which a level's comment names a kind, and what on the board answers to each.</summary>
    private static readonly (string Words, Func<Piece, bool> IsOnBoard)[] NamedKinds =
    [
        ("frogs?", piece => piece.Kind == BubbleType.Type.BubbleGenerator),
        ("bombs?|fireworks?", piece => piece.Kind == BubbleType.Type.SmallBombBubble),
        ("wood|wooden", piece => piece.Kind == BubbleType.Type.WoodBubble),
        ("(wind)?mills?", piece => piece.Kind == BubbleType.Type.WindMillBubble),
        ("shields?", piece => piece.Kind == BubbleType.Type.DragonShieldBubble),
        ("bricks?", piece => piece.Kind == BubbleType.Type.BrickBubble),
        ("black holes?", piece => piece.Kind == BubbleType.Type.BlackHoleBubble),
        ("sparks?|lightning", piece => piece.Kind == BubbleType.Type.LightBubble),
        ("chameleons?", piece => piece.Kind == BubbleType.Type.ChameleonBubble),
        ("spare shots?", piece => piece.Kind == BubbleType.Type.Award3Bubble),
        ("ice|icy|frozen", piece => piece.Layers.HasFlag(BubbleAttrType.Ice)),
        ("clouds?|clouded|mist", piece => piece.Layers.HasFlag(BubbleAttrType.Cloud)),
        ("pets?|animals?|mouse|mice", piece => piece.IsAnimal),
    ];

    [Fact]
    public void WhatALevelsCommentNamesIsOnItsBoard()
    {
        // Tries the helper on a known text first, so that a helper which finds nothing cannot pass
        // unnoticed. The W answers for "wood", which leaves the other two, in the order of
        // NamedKinds.
        Assert.Equal(["frog", "bombs"], NamedButMissing("// A frog on two bombs, in wood.\nA W A"));

        List<string> untrue = [.. _campaign.Levels
            .Select((level, index) => (Number: index + 1, Missing: NamedButMissing(File.ReadAllText(level.File))))
            .Where(level => level.Missing.Count > 0)
            .Select(level => $"level {level.Number}: the comment names {string.Join(", ", level.Missing)}, not on the board")];
        Assert.True(untrue.Count == 0, string.Join('\n', untrue));
    }

    /// <summary>The kinds that the text's comments name and its board lacks, as the comments word them.</summary>
    private static List<string> NamedButMissing(string text)
    {
        var pieces = LevelText.Parse(text).Cells.Select(cell => cell.Piece).ToList();
        // Splitting in two at the first // keeps the rest of the line whole. A line without a
        // comment gives one part and is dropped.
        string comment = string.Join('\n', text.Split('\n').Select(line => line.Split("//", 2)).Where(parts => parts.Length > 1)
            .Select(parts => parts[1]));
        // A kind is searched for only when no piece answers to it. The word boundaries matter:
        // without them "mice" would also count as "ice".
        return [.. NamedKinds
            .Where(kind => !pieces.Any(kind.IsOnBoard))
            .SelectMany(kind => Regex.Matches(comment, $@"\b({kind.Words})\b", RegexOptions.IgnoreCase))
            .Select(match => match.Value)];
    }

    [Fact]
    public void NoLevelIsAnotherRecolouredOrMirrored()
    {
        Dictionary<string, int> seen = [];
        List<string> copies = [];
        foreach (var (index, level) in _campaign.Levels.Index())
        {
            // A symmetric board equals its own mirror image. Without Distinct, its second pass
            // would report the level as a repeat of itself.
            foreach (string board in new[] { Board(level, mirrored: false), Board(level, mirrored: true) }.Distinct())
            {
                // A failed TryAdd leaves the earlier entry, so the message names the first level
                // with that board.
                if (!seen.TryAdd(board, index + 1))
                {
                    copies.Add($"level {index + 1} repeats level {seen[board]}");
                }
            }
        }

        Assert.True(copies.Count == 0, string.Join('\n', copies));
    }

    /// <summary>The cells from the roof down, with the letters renamed in the order in which they first appear.</summary>
    private static string Board(LevelSource level, bool mirrored)
    {
        Dictionary<int, int> letters = [];
        // Mirroring comes before sorting, and renaming after it, because the new numbers depend on
        // the order in which the cells are visited. "B A B" and "A B A" both become 0 1 0.
        return string.Join(' ', level.Cells
            .Select(cell => (Place: mirrored ? Mirror(cell.Place) : cell.Place, cell.Piece))
            .OrderBy(cell => cell.Place.Row).ThenBy(cell => cell.Place.Column)
            .Select(cell => (cell.Place, Piece: Rename(cell.Piece))));

        // In a row of 11, column 0 goes to 10; in a row of 10 it goes to 9.
        static Place Mirror(Place place) => place with { Column = place.RowWidth - 1 - place.Column };

        // The count is read before the letter is added, so the first letter gets 0 and Count - 1
        // gives that 0 back. Pieces without a letter keep their colour, so a difference there
        // still counts.
        Piece Rename(Piece piece) => piece.IsLettered
            ? piece with { Color = letters.TryAdd(piece.Color, letters.Count) ? letters.Count - 1 : letters[piece.Color] }
            : piece;
    }

    [Fact]
    public void ThePackedFilesAreUpToDate()
    {
        byte[] pack = File.ReadAllBytes(Path.Combine(EditedContent.Shipped, LevelPacker.PackFile));
        string catalogue = File.ReadAllText(Path.Combine(EditedContent.Shipped, LevelPacker.CatalogueFile));

        // Packs the levels again in memory and compares the results with the files on disk, so a
        // changed level fails until it is packed.
        Assert.True(
            pack.SequenceEqual(LevelPacker.Pack(_campaign.Levels)) && catalogue == LevelPacker.MakeCatalogue(_campaign.Levels),
            "The packed levels are stale. Run: dotnet run --project tools/Driftpop.Levels -- pack");
    }

    [Fact]
    public void TheCheckerMeasuresWheelsAgainstTheRealPlayScreen()
    {
        using var game = new GameDriver();
        var scene = game.EnterBoard("mode: wheel\n.\n .\n. . . . A G B").Scene;
        var (scroll, level) = (scene.levelScroll, scene.gameLevel);

        // Dividing a distance in the world by the cell height gives rows, the unit of the
        // checker's constants. A change to the play screen's layout that moves either limit by
        // more than 0.02 rows has to be followed in the checker.
        Assert.Equal(LevelChecker.RestingRows, (scroll.roofLimitedHeight - scroll.bottomLimitedHeight) / level.cellHeight, 0.02);
        Assert.Equal(LevelChecker.RowsBelowRest, (scroll.bottomLimitedHeight - level.m_playArea.Bottom) / level.cellHeight, 0.02);
    }

    [Fact]
    public void TheGameLoadsEveryLevelAsWrittenAndOnlyTheFirstIsOpen()
    {
        using var game = new GameDriver().LoadKernel();
        var levels = game.Service<LevelManagerService>();

        // The loop below walks the sources only, so a surplus level in the game would show up
        // nowhere but in this count.
        Assert.Equal(_campaign.Levels.Count, levels.getLevelMax());
        Assert.All(_campaign.Levels, (source, index) =>
        {
            var row = levels.getLevelStatus(index + 1)!;
            var level = levels.loadLevel(index + 1)!;
            // With index > 0 as the expected lock, level 1 must be open and all later ones locked.
            Assert.Equal((source.Mode, source.Sky, index > 0), (row.gameMode, row.episode, row.isLocked));
            Assert.Equal((source.Mode, source.Shots), (level.gameMode, level.queue));
        });
    }
}
