using System.Text.Json;

namespace Corvane.Core.MainApplication.Infrastructure.Questions;

/// <summary>
/// Spanish opens a question with ¿ and an exclamation with ¡, and each must close with its own mark: a "¿Capital de
/// Italia" without its "?", a "?" with no "¿", or a "¿ … !" is reported, once per text, in questions and answers.
/// </summary>
internal sealed class PunctuationPairChecker(List<QuestionAssetProblem> problems)
{
    public void Check(JsonElement record, int index)
    {
        foreach (var (where, text) in RecordTexts.Of(record))
        {
            if (Fault(text) is { } fault)
            {
                problems.Add(new QuestionAssetProblem(index, $"{where} {fault}: \"{text}\"."));
            }
        }
    }

    /// <summary>The first fault of the marks of <paramref name="text"/>, or null when they pair up.</summary>
    public static string? Fault(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var open = new Stack<char>();
        foreach (var mark in text)
        {
            switch (mark)
            {
                case '¿' or '¡':
                    open.Push(mark);
                    break;
                case '?' or '!':
                    var opener = Opener(mark);
                    if (open.Count == 0)
                    {
                        return $"closes with {mark} but never opens with {opener}";
                    }

                    var opened = open.Pop();
                    if (opened != opener)
                    {
                        return $"opens with {opened} but closes with {mark}; {opened} closes with {Closer(opened)}";
                    }

                    break;
            }
        }

        return open.Count == 0 ? null : $"opens with {open.Peek()} and never closes with {Closer(open.Peek())}";
    }

    private static char Opener(char closer) => closer == '?' ? '¿' : '¡';

    private static char Closer(char opener) => opener == '¿' ? '?' : '!';
}
