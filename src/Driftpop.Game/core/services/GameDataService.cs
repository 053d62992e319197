/*
 * Reads and writes integers, floats and flags in the runtime's preferences. The overloads that
 * take a Keys member turn it into its name and call the string ones, so both forms reach the same
 * entry.
 */
namespace ZorvikGame;

/// <summary>Typed access to the preference store, by a key of the enumeration or by any name.</summary>
public sealed class GameDataService : SystemService
{
    /// <summary>A member's name is its stored key.</summary>
    public enum Keys
    {
        PlayCount,
        LastShowAdPlayCount,
        UnlimitedLifeTime,
        OpenMode,
        LastShowFreeVideoPlayCount,
    }

    /// <summary>
    /// Indexed by a member's number, which holds while the members count up from 0 without gaps:
    /// LastShowAdPlayCount is 1 and picks the second name.
    /// </summary>
    private static readonly string[] _keyNames = Enum.GetNames<Keys>();

    /// <summary>
    /// The lowest possible number puts this service in the first group, so its stage completes
    /// before services of higher numbers begin theirs.
    /// </summary>
    public override int InitPriority => int.MinValue;

    public bool GetBool(Keys key, bool value) => GetBool(_keyNames[(int)key], value);

    /// <summary>
    /// A flag is stored as an integer, and any number above 0 reads as true: 1 and 3 do, 0 and -1
    /// do not.
    /// </summary>
    public bool GetBool(string name, bool value) => GetInt(name, value ? 1 : 0) > 0;

    public void SetBool(Keys key, bool value) => SetBool(_keyNames[(int)key], value);

    public void SetBool(string name, bool value) => SetInt(name, value ? 1 : 0);

    public int GetInt(Keys key, int value) => GetInt(_keyNames[(int)key], value);

    public int GetInt(string name, int value) => Runtime.Preferences.GetInt(name, value);

    public void SetInt(Keys key, int value) => SetInt(_keyNames[(int)key], value);

    public void SetInt(string name, int value, bool isSave = false)
    {
        Runtime.Preferences.SetInt(name, value);
        // Callers that leave isSave out, such as SetBool and the Keys overload, request no
        // explicit save.
        if (isSave)
        {
            Runtime.Preferences.Save();
        }
    }

    public float GetFloat(Keys key, float value) => GetFloat(_keyNames[(int)key], value);

    public float GetFloat(string name, float value) => Runtime.Preferences.GetFloat(name, value);

    public void SetFloat(Keys key, float value) => SetFloat(_keyNames[(int)key], value);

    public void SetFloat(string name, float value) => Runtime.Preferences.SetFloat(name, value);
}
