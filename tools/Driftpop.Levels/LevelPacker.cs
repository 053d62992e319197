/*
 * Writes the levels to two files under the content folder: a binary pack made through
 * LevelLoaderBin and a JSON catalogue. Write gives the same list to Pack and MakeCatalogue, and
 * both number a level by its place in it, from 1, so the list's order ties the two files together.
 * Define sends a single level through the same ToRecord, but writes and reads the record in
 * memory, so its result has been through the packed form.
 */
using Catalogue = ZorvikGame.Bubble.LevelDefinitionInfoJson.LevelDefinitionInfo;
using Kind = ZorvikGame.Bubble.BubbleType.Type;
using LevelInfo = ZorvikGame.Bubble.LevelLoaderBin.LevelInfo;

namespace Driftpop.Levels;

/// <summary>Turns written levels into the two files that the game reads: the level pack and the catalogue.</summary>
public static class LevelPacker
{
    public const string PackFile = LevelLoaderBin.PackPath + ".bytes";
    public const string CatalogueFile = LevelManagerService.LEVEL_PREFIX + LevelManagerService.LEVEL_DEFINITION_FILE + ".json";

    private const int LevelsPerPage = 20;
    public const int LevelsPerStage = 80;

    public static void Write(IReadOnlyList<LevelSource> levels, string contentFolder)
    {
        string catalogue = Path.Combine(contentFolder, CatalogueFile);
        Directory.CreateDirectory(Path.GetDirectoryName(catalogue)!);
        // Pack finishes before WriteAllBytes opens its target, and the catalogue comes last, so an
        // exception from Pack leaves both files as they were.
        File.WriteAllBytes(Path.Combine(contentFolder, PackFile), Pack(levels));
        File.WriteAllText(catalogue, MakeCatalogue(levels));
    }

    public static byte[] Pack(IReadOnlyList<LevelSource> levels)
    {
        var folder = Directory.CreateTempSubdirectory("driftpop-pack-");
        try
        {
            string file = LevelLoaderBin.getLevelDataFilePath(isWriter: true, folder.FullName);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);

            var writer = new LevelLoaderBin();
            // The chain stops at the first step that returns false, so the positions are recorded
            // only after every level is written. Close runs in either case, before the file is
            // read back.
            bool written = writer.Open(isWrite: true, folder.FullName)
                && levels.Index().All(level => writer.write(ToRecord(level.Item, level.Index + 1)))
                && writer.recordLevelPos(levels.Count);
            writer.Close(isWrite: true);
            return written ? File.ReadAllBytes(file) : throw new IOException($"Cannot write {file}.");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    public static string MakeCatalogue(IReadOnlyList<LevelSource> levels)
    {
        var catalogue = new Catalogue(version: 1);
        catalogue.initGlobalDefinitionInfo(unlockAll: false, levels.Count, LevelsPerPage, LevelsPerStage);
        foreach (var (index, level) in levels.Index())
        {
            // Never a coin lock: nothing opens one, so it would block every later level.
            var lockType = index == 0 ? BaseLevelLock.LockType.UNLOCK : BaseLevelLock.LockType.NORMAL_LOCK;
            // The number must match the one that Pack gives the record: the first level has index
            // 0 and number 1 in both.
            catalogue.addDefinitionInfo(index + 1, level.ModeName, level.Sky, (int)lockType, unlockCoin: 0);
        }

        return catalogue.toSerialize() + "\n";
    }

    /// <summary>The level as the map would hand it to the play scene, by way of its packed bytes.</summary>
    public static LevelDefinition Define(LevelSource level, int number)
    {
        using var bytes = new MemoryStream();
        // The writer is not disposed, because that would close the stream, which is still to be
        // rewound and read.
        ToRecord(level, number).writeLevelInfo(new BinaryWriter(bytes));
        bytes.Position = 0;

        var record = new LevelInfo();
        record.readLevelInfo(new BinaryReader(bytes));
        var definition = new LevelLoaderBin().Define(record);
        // The record carries no sky, which a pack leaves to the catalogue, so it is set here by
        // hand.
        definition.episodeIndex = level.Sky;
        return definition;
    }

    /// <summary>
    /// Entry i of gearsList belongs to entry i of ringPosList, since both follow the order of
    /// Rings. The colours are those dealt, not those counted in the header: with "colors: 3" and C
    /// and E on the board, fixedColors is 0, 1, 2, 4 and randomColors is 4. Shields go into
    /// dragonList and into graphList as well.
    /// </summary>
    private static LevelInfo ToRecord(LevelSource source, int number) => new(number)
    {
        level = new LevelInfo.Level
        {
            queue = source.Shots,
            randomColors = source.DealtColors.Count(),
            tutorialDialogId = source.Tutorial,
            plotDialogId = source.Story,
            targetCount = source.Cells.Count(cell => cell.Piece.IsAnimal),
            mode = source.ModeName,
            graphPivot = ToPoint(source.Pivot),
            starLevel = source.Stars,
            gearsList = [.. source.Rings.Select(ring => ToPoints(source.WindmillOf(ring)))],
            ringPosList = [.. source.Rings.Select(ring => ring.Path.ConvertAll(ToPoint))],
            fixedColors = [.. source.DealtColors],
            dragonList = ToPoints(source.CellsOf(Kind.DragonShieldBubble)),
            graphList = [.. source.Cells.Where(IsLaidOnItsOwn).Select(ToGraph)],
        },
    };

    // The game lays bodies along with their heads, and windmills from their own lists.
    private static bool IsLaidOnItsOwn(Cell cell) => cell.Piece.Kind is not (Kind.GroupBody or Kind.WindMillBubble);

    private static LevelInfo.Graph ToGraph(Cell cell) =>
        new(cell.Place.Column, cell.Place.Row, cell.Piece.Color, (int)cell.Piece.Kind, new((int)cell.Piece.Layers));

    private static Vector2Int ToPoint(Place place) => new(place.Column, place.Row);

    private static List<Vector2Int> ToPoints(IEnumerable<Cell> cells) => [.. cells.Select(cell => ToPoint(cell.Place))];
}
