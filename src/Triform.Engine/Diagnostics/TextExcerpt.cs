using System.Globalization;
using System.Text;

namespace Triform.Engine;

/// <summary>
/// Quotes text that came from outside (a script word, a save file's content) in a one-line message:
/// cut to a short prefix, with line breaks (the Unicode separators too) and other control characters written as escapes, so a
/// crafted file cannot flood the terminal or the log.
/// </summary>
public static class TextExcerpt
{
    /// <summary>Characters kept of the quoted text before it is cut short.</summary>
    public const int DefaultLength = 40;

    /// <summary>
    /// A failure's message fit for one line: readers and decoders often quote the text they choke
    /// on, so the message is cut short and its control characters escaped.
    /// </summary>
    public static string Reason(Exception e) => Of(e.Message, 300);

    public static string Of(string text, int maxLength = DefaultLength)
    {
        var builder = new StringBuilder(Math.Min(text.Length, maxLength) + 8);
        var end = Math.Min(text.Length, maxLength);
        for (var i = 0; i < end; i++)
        {
            var c = text[i];
            _ = c switch
            {
                '\n' => builder.Append("\\n"),
                '\r' => builder.Append("\\r"),
                '\t' => builder.Append("\\t"),
                _ when char.IsControl(c) || c is '\u2028' or '\u2029' => builder.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)),
                _ => builder.Append(c),
            };
        }
        if (text.Length > maxLength)
        {
            builder.Append(CultureInfo.InvariantCulture, $"... ({text.Length} characters)");
        }
        return builder.ToString();
    }
}
