using System.Globalization;
using System.Net;
using System.Text;
using System.Text.RegularExpressions;

namespace Reelix.Designer.Reporting;

/// <summary>
/// A report built block by block (headings, paragraphs, tables, images), written as Markdown, or as one HTML page
/// that carries its images inside it for readers without a Markdown viewer.
/// </summary>
internal sealed partial class Markdown
{
    private readonly List<Block> _blocks = [];

    public Markdown Heading(int level, string text)
    {
        _blocks.Add(new Block(BlockKind.Heading, level, [text], []));
        return this;
    }

    public Markdown Paragraph(string text)
    {
        _blocks.Add(new Block(BlockKind.Paragraph, 0, [text], []));
        return this;
    }

    public Markdown Table(IReadOnlyList<string> header, IEnumerable<IReadOnlyList<string>> rows)
    {
        _blocks.Add(new Block(BlockKind.Table, 0, header, [.. rows]));
        return this;
    }

    /// <summary>An image by its file name, relative to the report's folder.</summary>
    public Markdown Image(string alt, string file)
    {
        _blocks.Add(new Block(BlockKind.Image, 0, [alt, file], []));
        return this;
    }

    public static string Number(long value) => value.ToString("#,0", CultureInfo.InvariantCulture);

    public static string Number(double value, int decimals) =>
        double.IsNaN(value) ? "–" : value.ToString("F" + decimals.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    public override string ToString()
    {
        var text = new StringBuilder();
        foreach (var block in _blocks)
        {
            switch (block.Kind)
            {
                case BlockKind.Heading:
                    text.Append('#', block.Level).Append(' ').AppendLine(block.Texts[0]);
                    break;
                case BlockKind.Paragraph:
                    text.AppendLine(block.Texts[0]);
                    break;
                case BlockKind.Table:
                    text.Append("| ").AppendJoin(" | ", block.Texts).AppendLine(" |");
                    text.Append('|').AppendJoin("|", block.Texts.Select(_ => "---")).AppendLine("|");
                    foreach (var row in block.Rows)
                    {
                        text.Append("| ").AppendJoin(" | ", row).AppendLine(" |");
                    }

                    break;
                case BlockKind.Image:
                    text.Append("![").Append(block.Texts[0]).Append("](").Append(block.Texts[1]).AppendLine(")");
                    break;
            }

            text.AppendLine();
        }

        return text.ToString().TrimEnd() + Environment.NewLine;
    }

    /// <summary>One HTML page with every image of <paramref name="folder"/> it shows embedded, so it can be sent on its own.</summary>
    public string ToHtml(string title, string folder)
    {
        var html = new StringBuilder();
        html.AppendLine("<!DOCTYPE html>").AppendLine("<html lang=\"en\"><head><meta charset=\"utf-8\">")
            .Append("<title>").Append(WebUtility.HtmlEncode(title)).AppendLine("</title>")
            .AppendLine("<style>body{font-family:sans-serif;max-width:1100px;margin:2em auto;padding:0 1em;color:#222}")
            .AppendLine("table{border-collapse:collapse;margin:1em 0}th,td{border:1px solid #bbb;padding:.3em .6em;text-align:left}")
            .AppendLine("th{background:#eee}td{font-variant-numeric:tabular-nums}img{max-width:100%}code{background:#f3f3f3;padding:0 .2em}</style>")
            .AppendLine("</head><body>");
        foreach (var block in _blocks)
        {
            switch (block.Kind)
            {
                case BlockKind.Heading:
                    html.Append(CultureInfo.InvariantCulture, $"<h{block.Level}>{Inline(block.Texts[0])}</h{block.Level}>").AppendLine();
                    break;
                case BlockKind.Paragraph:
                    html.Append("<p>").Append(Inline(block.Texts[0])).AppendLine("</p>");
                    break;
                case BlockKind.Table:
                    html.Append("<table><thead><tr>").AppendJoin(string.Empty, block.Texts.Select(cell => $"<th>{Inline(cell)}</th>")).AppendLine("</tr></thead><tbody>");
                    foreach (var row in block.Rows)
                    {
                        html.Append("<tr>").AppendJoin(string.Empty, row.Select(cell => $"<td>{Inline(cell)}</td>")).AppendLine("</tr>");
                    }

                    html.AppendLine("</tbody></table>");
                    break;
                case BlockKind.Image:
                    var bytes = File.ReadAllBytes(Path.Combine(folder, block.Texts[1]));
                    html.Append("<p><img alt=\"").Append(WebUtility.HtmlEncode(block.Texts[0])).Append("\" src=\"data:image/png;base64,")
                        .Append(Convert.ToBase64String(bytes)).AppendLine("\"></p>");
                    break;
            }
        }

        return html.AppendLine("</body></html>").ToString();
    }

    // The few Markdown marks the reports use: `code`, **bold**, and \| inside a table cell.
    private static string Inline(string text)
    {
        var encoded = WebUtility.HtmlEncode(text.Replace("\\|", "|", StringComparison.Ordinal));
        encoded = CodeMark().Replace(encoded, "<code>$1</code>");
        return BoldMark().Replace(encoded, "<strong>$1</strong>");
    }

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex CodeMark();

    [GeneratedRegex(@"\*\*(.+?)\*\*")]
    private static partial Regex BoldMark();

    private enum BlockKind
    {
        Heading,
        Paragraph,
        Table,
        Image,
    }

    private sealed record Block(BlockKind Kind, int Level, IReadOnlyList<string> Texts, IReadOnlyList<IReadOnlyList<string>> Rows);
}
