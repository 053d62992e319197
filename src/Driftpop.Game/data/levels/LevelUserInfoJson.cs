namespace ZorvikGame.Bubble;

/// <summary>Keeps the progress file: an entry for each level that was ever saved, in the order of their first saves.</summary>
public sealed class LevelUserInfoJson(LevelManagerService levelMsg)
{
    private LevelUserInfo? _levelUserInfo;

    private LevelUserInfo Copy => _levelUserInfo ??= getLevelUserInfoFromFile(levelMsg.getStoreFile());

    /// <summary>Lays the file over the level manager's rows; false when it holds no progress.</summary>
    public bool loadLevelUserInfo()
    {
        _levelUserInfo = null;
        Copy.readUserInfo(levelMsg);
        return Copy.getUserInfoCount() > 0;
    }

    /// <summary>Takes a row into the copy; false when the file was to be written and could not be.</summary>
    public bool syncDataToFile(LevelStatus lstatus, bool needWrite)
    {
        Copy.modifyUserInfo(lstatus);
        return !needWrite || writeFile(Copy);
    }

    public bool removeDataToFile(int levelName, bool needWrite) =>
        Copy.removeUserInfo(levelName) && (!needWrite || writeFile(Copy));

    public void setVersion(int version) => _levelUserInfo?.version = version;

    private LevelUserInfo getLevelUserInfoFromFile(string path)
    {
        var file = Runtime.Current.SavedFile(path);
        if (file.ReadSaved(LevelUserInfo.deserializeToObj) is (var saved, var isEarlierVersion))
        {
            if (isEarlierVersion)
            {
                saved.HoldToRanges();
            }

            return saved;
        }

        var fresh = new LevelUserInfo(1, []);
        writeFile(fresh);
        return fresh;
    }

    private bool writeFile(LevelUserInfo content)
    {
        string path = levelMsg.getStoreFile();
        bool written = GameUtil.WriteFile(path, content.toSerialize());
        if (!written)
        {
            Log.Error($"write  content to {path}error!!");
        }

        return written;
    }

    /// <summary>The file as it is stored.</summary>
    public sealed class LevelUserInfo(int version, List<LevelUserInfo.UserInfo> userInfo)
    {
        private const int MaxStars = 3;

        public int version = version;
        public List<UserInfo> userInfo = userInfo;

        /// <summary>Gives null for JSON that has no list of entries, or a hole in it.</summary>
        public static LevelUserInfo? deserializeToObj(string text) =>
            DataJson.Read<LevelUserInfo>(text) is { userInfo: not null } file && !file.userInfo.Contains(null!) ? file : null;

        public string toSerialize() => DataJson.Write(this);

        public int getUserInfoCount() => userInfo.Count;

        /// <summary>Keeps stars to none to three and scores to none or more, as an earlier version did not.</summary>
        public void HoldToRanges() => userInfo = userInfo.ConvertAll(entry => entry.userInfoItem is { } item
            ? entry with
            {
                userInfoItem = item with
                {
                    lastScore = Math.Max(item.lastScore, 0),
                    bestScore = Math.Max(item.bestScore, 0),
                    stars = Math.Clamp(item.stars, 0, MaxStars),
                },
            }
            : entry);

        public void readUserInfo(LevelManagerService levels)
        {
            foreach (var entry in userInfo)
            {
                if (levels.getLevelStatus(entry.id) is { } row)
                {
                    entry.copy(row);
                }
            }
        }

        public void modifyUserInfo(LevelStatus row)
        {
            var entry = new UserInfo(row.levelName, new(row.lastScore, row.bestScore, row.stars, row.isLocked));
            int index = IndexOf(row.levelName);
            if (index >= 0)
            {
                userInfo[index] = entry;
            }
            else
            {
                userInfo.Add(entry);
            }
        }

        public bool removeUserInfo(int id)
        {
            int index = IndexOf(id);
            if (index >= 0)
            {
                userInfo.RemoveAt(index);
            }

            return index >= 0;
        }

        private int IndexOf(int id) => userInfo.FindIndex(entry => entry.id == id);

        public sealed record UserInfo(int id, UserInfo.UserInfoItem? userInfoItem)
        {
            public void copy(LevelStatus row)
            {
                if (userInfoItem is null)
                {
                    Log.Error("copy fail userInfoItem is null!");
                    return;
                }

                (row.lastScore, row.bestScore, row.stars, row.isLocked) = userInfoItem;
            }

            public sealed record UserInfoItem(int lastScore, int bestScore, int stars, bool isLocked);
        }
    }
}
