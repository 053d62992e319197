/*
 * Offers a throwing assertion and a debug log, whose switch lives in the current runtime's state
 * rather than in a static field.
 */
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace ZorvikGame;

public static class DebugUtils
{
    public static bool enableLog
    {
        get => Runtime.Current.State<Switch>().On;
        set => Runtime.Current.State<Switch>().On = value;
    }

    /// <summary>Checked in every build.</summary>
    public static void assert([DoesNotReturnIf(false)] bool condition, string message)
    {
        if (!condition)
        {
            throw new InvalidOperationException(message);
        }
    }

    /// <summary>
    /// Callers built without DEBUG drop the whole call, arguments included, so an argument must not
    /// do needed work.
    /// </summary>
    [Conditional("DEBUG")]
    public static void Log(string message)
    {
        if (enableLog)
        {
            Driftpop.Engine.Log.Info(message);
        }
    }

    private sealed class Switch
    {
        public bool On;
    }
}
