using System.Text;

namespace Korval.Engine.Logging;

/// <summary>
/// How a caught exception is written to the log: its type and message, every inner exception
/// beneath it (an aggregate's each), then the stack traces from the outermost in.
/// </summary>
public static class ExceptionText
{
    /// <summary>The text of <paramref name="e"/>, inner exceptions included.</summary>
    public static string Of(Exception e)
    {
        var text = new StringBuilder();
        Headline(text, e, depth: 0);
        Stacks(text, e);
        return text.ToString();
    }

    private static void Headline(StringBuilder text, Exception e, int depth)
    {
        if (depth > 0) text.Append('\n').Append(' ', 2 * depth).Append("---> ");
        text.Append(e.GetType().Name).Append(": ").Append(e.Message);
        foreach (var inner in InnerOf(e)) Headline(text, inner, depth + 1);
    }

    private static void Stacks(StringBuilder text, Exception e)
    {
        if (e.StackTrace is { } stack) text.Append('\n').Append(stack);
        foreach (var inner in InnerOf(e))
        {
            text.Append("\n--- inner ").Append(inner.GetType().Name).Append(" ---");
            Stacks(text, inner);
        }
    }

    private static IReadOnlyList<Exception> InnerOf(Exception e) => e switch
    {
        AggregateException aggregate => aggregate.InnerExceptions,
        { InnerException: { } inner } => [inner],
        _ => Array.Empty<Exception>(),
    };
}
