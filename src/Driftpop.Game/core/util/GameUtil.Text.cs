using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace ZorvikGame;

/// <summary>Small stateless functions that the game's parts share.</summary>
public static partial class GameUtil
{
    public static GameServiceManager gameDataServer => SceneSingleton<GameServiceManager>.Instance;

    public static void ArgumentNotNull([NotNull] object? value, string parameterName) =>
        ArgumentNullException.ThrowIfNull(value, parameterName);

    [DoesNotReturn]
    public static void ArgumentException(string parameterName) => throw new ArgumentNullException(parameterName);

    public static string EncodeBase64(string encodingName, string text) =>
        Convert.ToBase64String(Encoding.GetEncoding(encodingName).GetBytes(text));

    /// <summary>Bytes that the encoding can't read, or an unknown encoding, give the text back as it came.</summary>
    public static string DecodeBase64(string encodingName, string text)
    {
        byte[] bytes = Convert.FromBase64String(text);
        try
        {
            return Encoding.GetEncoding(encodingName, EncoderFallback.ExceptionFallback, DecoderFallback.ExceptionFallback)
                .GetString(bytes);
        }
        catch (ArgumentException)
        {
            return text;
        }
    }
}
