/*
 * Reads level files into a list of levels and gathers what is wrong with them as problems, so that
 * one run can report many. Read takes a whole folder, checks its numbering and then the map's
 * pictures, which depend on how many levels were read. ReadFile takes a single file and skips both
 * checks. Both parse and check a level through Add.
 */
namespace Driftpop.Levels;

/// <summary>The level files of a content folder in playing order, and everything that is wrong with them.</summary>
public sealed record Campaign(List<LevelSource> Levels, List<LevelProblem> Problems)
{
    public static Campaign Read(string contentFolder)
    {
        var campaign = new Campaign([], []);
        string folder = Path.Combine(contentFolder, "levels");
        foreach ((int index, string file) in Directory.GetFiles(folder, "*.txt").Order(StringComparer.Ordinal).Index())
        {
            string expectedName = $"{index + 1:D3}.txt";
            if (Path.GetFileName(file) != expectedName)
            {
                campaign.Problems.Add(new(file, 1, $"levels are numbered without gaps, so {expectedName} comes next"));
                // Reading stops at the first gap, as each later file would be off too. With 001,
                // 002 and 004, the problem names 004 and asks for 003.txt, and the first two
                // levels are kept.
                break;
            }

            campaign.Add(file);
        }

        // A folder whose files were all rejected already has its problems, so this is only for one
        // without level files.
        if (campaign is { Levels: [], Problems: [] })
        {
            campaign.Problems.Add(new(folder, 1, "there are no level files"));
        }

        campaign.CheckPagePictures(contentFolder);
        return campaign;
    }

    /// <summary>A campaign of one level, whatever its number.</summary>
    public static Campaign ReadFile(string file)
    {
        var campaign = new Campaign([], []);
        campaign.Add(file);
        return campaign;
    }

    /// <summary>The map shows a page for each stage and then one of what is to come, each with its own picture.</summary>
    private void CheckPagePictures(string contentFolder)
    {
        if (Levels.Count == 0)
        {
            return;
        }

        // Rounds up, so a stage begun counts as a whole one: were there 20 levels to a stage, 41
        // levels would make (41 + 19) / 20 = 3.
        int stages = (Levels.Count + LevelPacker.LevelsPerStage - 1) / LevelPacker.LevelsPerStage;
        // Stages count from 1 and the list from 0, so stage 1 opens with the level at index 0.
        string Opening(int stage) => Levels[(stage - 1) * LevelPacker.LevelsPerStage].File;
        string folder = Path.Combine(contentFolder, "pictures", LevelManagerService.EpisodeFolder);
        string PictureOf(int page) =>
            Path.Combine(folder, Path.ChangeExtension(LevelManagerService.EpisodeFileName(page), "svg"));

        foreach (int stage in Enumerable.Range(1, stages).Where(stage => !File.Exists(PictureOf(stage))))
        {
            Problems.Add(new(Opening(stage), 1, $"this level opens stage {stage}, which has no picture on the map: "
                + $"draw {PictureOf(stage)}"));
        }

        if (!File.Exists(PictureOf(stages + 1)))
        {
            Problems.Add(new(Opening(stages), 1, $"this level opens stage {stages}, after which the map shows what is to come "
                + $"with {PictureOf(stages + 1)}: move the picture of what is to come there, "
                + $"and draw stage {stages} in its place"));
        }
    }

    private void Add(string file)
    {
        try
        {
            var level = LevelText.Parse(File.ReadAllText(file), file);
            // The level is added before it is checked, so one with problems still counts towards
            // the stages. One that cannot be parsed leaves only its problem.
            Levels.Add(level);
            Problems.AddRange(LevelChecker.Check(level));
        }
        catch (LevelTextException exception)
        {
            Problems.Add(exception.Problem);
        }
    }
}
