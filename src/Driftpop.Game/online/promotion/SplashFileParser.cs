/*
 * Reads one splash's settings from JSON text into a SplashItem. The caller may pass its own record
 * to SetItem, then runs StartParser once the record is in place and fetches the result with
 * GetSplashItem. Text that is no JSON object leaves the record untouched.
 */
using System.Text.Json;

namespace ZorvikGame.Advertisement;

/// <summary>Fills a splash record from JSON text. A value of the wrong kind ends the parse; earlier fields stay set.</summary>
public sealed class SplashFileParser(string content)
{
    private readonly string _content = content;
    private SplashItem _splashitem = new();

    public SplashItem GetSplashItem() => _splashitem;

    public void SetItem(SplashItem item) => _splashitem = item;

    public void StartParser()
    {
        if (!JsonText.TryReadObject(_content, out var members, out _))
        {
            return;
        }

        // Writes go straight into the shared record, so an absent key keeps the value already
        // there; only name goes back to its default.
        var item = _splashitem;
        item.img = Text("img") ?? item.img;
        item.action = Text("action") ?? item.action;
        item.pname = Text("pname") ?? item.pname;
        if (!ReadNumber("duration", ref item.duration)
            || !ReadList("filters", ref item.filters)
            || !ReadList("ok", ref item.ok)
            || !ReadList("close", ref item.close))
        {
            return;
        }

        item.tag = Text("tag")?.Split(',') ?? item.tag;
        item.name = Text("name") ?? SplashItem.DefaultName;
        item.title = Text("title") ?? item.title;
        item.description = Text("desc") ?? item.description;

        // Null means that the key is absent. A JSON null gives empty text instead and so replaces
        // the old value.
        string? Text(string key) => members.TryGetValue(key, out var value) ? value.ToString().Trim() : null;

        bool ReadNumber(string key, ref int field)
        {
            if (Text(key) is not { } text)
            {
                return true;
            }

            // The range check also turns away NaN and keeps Convert.ToInt32 from overflowing.
            if (!double.TryParse(text, out double number) || number is not (>= int.MinValue and <= int.MaxValue))
            {
                return Refuse(key, "a number");
            }

            // Halves round to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
            field = Convert.ToInt32(number);
            return true;
        }

        bool ReadList(string key, ref string[]? field)
        {
            if (!members.TryGetValue(key, out var value))
            {
                return true;
            }

            if (value.ValueKind != JsonValueKind.Array)
            {
                return Refuse(key, "an array");
            }

            field = [.. value.EnumerateArray().Select(element => element.ToString().Trim())];
            return true;
        }
    }

    private static bool Refuse(string key, string expected)
    {
        Log.Error($"splash file: \"{key}\" is not {expected}");
        return false;
    }
}
