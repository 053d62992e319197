namespace ZorvikGame;

public static partial class GameUtil
{
    /// <summary>The game mode of this name in any letter case; classic for any other text.</summary>
    public static LevelDefinition.GameMode ConverToEnumMode(string? modeName)
    {
        string name = modeName?.ToUpperInvariant() ?? "";
        if (!Enum.IsDefined(typeof(LevelDefinition.GameMode), name))
        {
            Log.Warning("GameUtil: Unsupported GameMode supplied! Default will be used.");
        }

        return EnumNames.Parse<LevelDefinition.GameMode>(name);
    }

    /// <summary>Replaces a text file safely. Read it back through <see cref="SafeFile.Read"/>.</summary>
    public static bool WriteFile(string fullPath, string contents)
    {
        bool written = Runtime.Current.SavedFile(fullPath).Write(contents);
        if (!written)
        {
            Log.Error($"write file {fullPath} failed!");
        }

        return written;
    }
}
