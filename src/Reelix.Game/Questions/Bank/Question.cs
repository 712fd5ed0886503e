using System.Text;

namespace Corvane.Core.MainApplication.Infrastructure.Questions;

/// <summary>A question with its asset category name and a shared, mutable list of answers.</summary>
public sealed class Question
{
    public Question(int id, string text, string category)
    {
        Id = id;
        Text = FilterExtreDoubleQuotesInQuestionText(text);
        Category = category;
    }

    public int Id { get; private set; }

    public string Text { get; private set; }

    /// <summary>The asset category's member name ("Art", "None", …), not the reel category.</summary>
    public string Category { get; private set; }

    /// <summary>Reordered in place each time the question is shown.</summary>
    public List<Answer> Answers { get; private set; } = [];

    /// <summary>Drops one wrapping quote at each end, then halves every doubled quote.</summary>
    public static string FilterExtreDoubleQuotesInQuestionText(string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return text ?? string.Empty;
        }

        if (text[0] == '"')
        {
            text = text[1..];
        }

        if (text.Length > 0 && text[^1] == '"')
        {
            text = text[..^1];
        }

        if (!text.Contains("\"\"", StringComparison.Ordinal))
        {
            return text;
        }

        var filtered = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            filtered.Append(text[i]);
            if (text[i] == '"' && i + 1 < text.Length && text[i + 1] == '"')
            {
                i++;
            }
        }

        return filtered.ToString();
    }
}
