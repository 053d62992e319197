namespace ZorvikGame.Bubble;

/// <summary>The player's last few results, oldest first. Runs of wins and losses decide on advertising and offers.</summary>
public sealed class CombatHistory
{
    public const int MAX_COMBAT_RESULT = 8;

    public enum ResultType
    {
        None,
        Victory,
        Lose,
        Surrent,
    }

    public List<CombatInfo> m_combatInfoList { get; } = new(MAX_COMBAT_RESULT);

    /// <summary>The file holds JSON, whatever its name suggests.</summary>
    public static string GetFileFullPath() => Path.Combine(Runtime.Current.DataFolder, "CombatInfo.bin");

    public void OnInit() => ReadFromFile();

    public void ReadFromFile()
    {
        string path = GetFileFullPath();
        bool existed = File.Exists(path);
        var saved = Runtime.Current.SavedFile(path).Read(Parse);
        if (existed && saved is null)
        {
            Log.Warning("read combat file fail");
        }

        m_combatInfoList.Clear();
        m_combatInfoList.AddRange(saved ?? []);
    }

    public bool WriteToFile() =>
        GameUtil.WriteFile(GetFileFullPath(), DataJson.Write(new Stored(m_combatInfoList), indented: true));

    public void AddCombatInfo(int levelName, ResultType result, int usedTime)
    {
        if (m_combatInfoList.Count >= MAX_COMBAT_RESULT)
        {
            m_combatInfoList.RemoveAt(0);
        }

        m_combatInfoList.Add(new CombatInfo(levelName, result, usedTime));
    }

    /// <summary>Whether the newest <paramref name="time"/> results, leaving out the ignored ones, all equal this one.</summary>
    public bool HasContinueResult(ResultType result, int time, ResultType ignoreResult) =>
        GetContinueResult(result, time, ignoreResult) >= time;

    /// <summary>The length of the newest run of a result, leaving out the ignored ones; counting stops at the maximum.</summary>
    public int GetContinueResult(ResultType result, int max, ResultType ignoreResult) => m_combatInfoList
        .Select(entry => entry.result)
        .Reverse()
        .Where(outcome => outcome != ignoreResult)
        .TakeWhile(outcome => outcome == result)
        .Take(Math.Max(max, 1))
        .Count();

    private static List<CombatInfo>? Parse(string text) =>
        DataJson.Read<Stored>(text)?._combatInfoList is { } entries && !entries.Contains(null!) ? entries : null;

    /// <param name="usedTime">The play's duration in milliseconds.</param>
    public sealed record CombatInfo(int levelName, ResultType result, int usedTime);

    private sealed record Stored(List<CombatInfo>? _combatInfoList);
}
