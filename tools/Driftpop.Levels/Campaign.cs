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
                break;
            }

            campaign.Add(file);
        }

        if (campaign is { Levels: [], Problems: [] })
        {
            campaign.Problems.Add(new(folder, 1, "there are no level files"));
        }

        return campaign;
    }

    /// <summary>A campaign of one level, whatever its number.</summary>
    public static Campaign ReadFile(string file)
    {
        var campaign = new Campaign([], []);
        campaign.Add(file);
        return campaign;
    }

    private void Add(string file)
    {
        try
        {
            var level = LevelText.Parse(File.ReadAllText(file), file);
            Levels.Add(level);
            Problems.AddRange(LevelChecker.Check(level));
        }
        catch (LevelTextException exception)
        {
            Problems.Add(exception.Problem);
        }
    }
}
