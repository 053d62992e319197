/*
 * Turns the tokens of one story line into the steps that the dialog's coroutine plays. ReadCommand
 * takes the first token as the command, finds its handler in commandFunc and passes on the rest as
 * options. The handlers, ShowCharacter and ShowTalk, read these and return the steps of the
 * portraits or the balloons. A FormatException on the way is logged with the line's number, and
 * the story goes on with the next line.
 */
using System.Globalization;

namespace ZorvikGame.Bubble.Dialog;

/// <remarks>A handler reads all its options before it returns its steps, so a malformed line does nothing at all.</remarks>
public sealed partial class PlotDialog
{
    /// <summary>
    /// Reads the token behind an option. If the option is the last token, the lookup gives null,
    /// which fails to parse and so throws like any bad value. The invariant culture keeps files
    /// readable alike on every device.
    /// </summary>
    private static T ValueAfter<T>(List<string> tokens, int option) where T : IParsable<T> =>
        T.TryParse(tokens.ElementAtOrDefault(option + 1), CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"{tokens[option]} has no valid value");

    private IEnumerator? ReadCommand(List<string> line, int lineNumber)
    {
        try
        {
            return line is [var name, .. var options] && commandFunc.TryGetValue(name, out var handler)
                ? handler(options)
                : throw new FormatException("it starts with no command");
        }
        catch (FormatException exception)
        {
            Log.Error($"Skipped line {lineNumber} of story {plotDialogInfo?.PlotDialogIndex}: {exception.Message}.");
            return null;
        }
    }

    private IEnumerator ShowCharacter(List<string> tokens)
    {
        string? name = null;
        // Defaults for options left out: slot 1, not mirrored.
        var (slot, flipx, flipy) = (1, false, false);
        // Steps over values as well as options. Words that match no case are ignored, and of a
        // repeated option the last one counts.
        for (int i = 0; i < tokens.Count; i++)
        {
            switch (tokens[i])
            {
                case "-textName":
                    name = ValueAfter<string>(tokens, i);
                    break;
                case "-align":
                    slot = ValueAfter<int>(tokens, i);
                    break;
                case "-flipx":
                    flipx = ValueAfter<bool>(tokens, i);
                    break;
                case "-flipy":
                    flipy = ValueAfter<bool>(tokens, i);
                    break;
            }
        }

        // The name is the one option without a default, so its absence rejects the line.
        var head = PlotCharacterHead.CharacterName.NameToType(name ?? throw new FormatException("-textName is missing"));
        return poltHead.showCharacter(slot, head, flipx, flipy);
    }

    private IEnumerator ShowTalk(List<string> tokens)
    {
        var (name, content, line, align) = ("", "", 1, TalkAlignment.BottomCenter);
        for (int i = 0; i < tokens.Count; i++)
        {
            switch (tokens[i])
            {
                case "-name":
                    name = ValueAfter<string>(tokens, i);
                    break;
                case "-content":
                    content = ValueAfter<string>(tokens, i);
                    break;
                case "-line":
                    line = ValueAfter<int>(tokens, i);
                    break;
                case "-align":
                    int number = ValueAfter<int>(tokens, i);
                    // 1 is BottomLeft, 2 MiddleCenter and 3 BottomRight. Another number is logged
                    // but does not reject the line, which is spoken with the alignment it had so
                    // far, BottomCenter by default.
                    if (number is >= 1 and <= 3)
                    {
                        align = (TalkAlignment)number;
                    }
                    else
                    {
                        Log.Error("show talk align error cur set align=" + number);
                    }

                    break;
            }
        }

        return talkContents.updateLine(line, align, name, content);
    }
}
