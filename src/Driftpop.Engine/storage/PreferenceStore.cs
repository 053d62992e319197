using System.Text.Json;
using System.Text.Json.Serialization;

namespace Driftpop.Engine;

/// <summary>
/// Small values by key, kept in one <see cref="SafeFile"/> so that they are always saved together. A key holds one value:
/// reading it as another type gives the fallback.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>The name of the store's file in the data folder.</summary>
    public const string FileName = "Preferences.json";

    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private readonly SafeFile _file;
    private readonly Values _values;
    private bool _changedSinceAttempt;
    private bool _unsaved;
    private bool _inFrame;

    /// <summary>Opens the store of a data folder; it starts empty when the folder holds no sound one.</summary>
    public PreferenceStore(string dataFolder)
        : this(new SafeFile(Path.Combine(dataFolder, FileName)))
    {
    }

    internal PreferenceStore(SafeFile file)
    {
        _file = file;
        var saved = _file.ReadSaved(text => JsonSerializer.Deserialize<Values>(text, Json));
        _values = saved?.Content ?? new Values([], [], []);
        IsFromEarlierVersion = saved?.IsEarlierVersion == true;
    }

    /// <summary>Whether the values were read from a file of an earlier version of the game, which checked none of them.</summary>
    public bool IsFromEarlierVersion { get; }

    public bool Has(string key) =>
        _values.Ints.ContainsKey(key) || _values.Floats.ContainsKey(key) || _values.Strings.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => _values.Ints.GetValueOrDefault(key, fallback);

    public float GetFloat(string key, float fallback = 0) => _values.Floats.GetValueOrDefault(key, fallback);

    public string GetString(string key, string fallback = "") => _values.Strings.GetValueOrDefault(key) ?? fallback;

    public void SetInt(string key, int value) => Set(_values.Ints, key, value);

    public void SetFloat(string key, float value) => Set(_values.Floats, key, value);

    public void SetString(string key, string value) => Set(_values.Strings, key, value);

    public void Remove(string key)
    {
        if (_values.Ints.Remove(key) || _values.Floats.Remove(key) || _values.Strings.Remove(key))
        {
            _changedSinceAttempt = _unsaved = true;
        }
    }

    /// <summary>
    /// Writes whatever is not saved yet; false when that fails. Inside a frame the writing waits for the frame's end, so
    /// that a crash never finds a price paid and the goods missing.
    /// </summary>
    public bool Save()
    {
        if (_inFrame)
        {
            _changedSinceAttempt = true;
            return true;
        }

        _changedSinceAttempt = false;
        if (_unsaved)
        {
            _unsaved = !_file.Write(JsonSerializer.Serialize(_values, Json));
        }

        return !_unsaved;
    }

    internal void BeginFrame() => _inFrame = true;

    /// <summary>Saves when a value changed since the last attempt, so that a full disk is not retried in every frame.</summary>
    internal void EndFrame()
    {
        _inFrame = false;
        if (_changedSinceAttempt)
        {
            Save();
        }
    }

    private void Set<T>(Dictionary<string, T> values, string key, T value)
    {
        if (values.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(old, value))
        {
            return;
        }

        Remove(key);
        values[key] = value;
        _changedSinceAttempt = _unsaved = true;
    }

    private sealed record Values(
        Dictionary<string, int> Ints,
        Dictionary<string, float> Floats,
        Dictionary<string, string?> Strings);
}
