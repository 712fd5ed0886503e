using CsCheck;

namespace Reelix.Robustness.Tests.Fuzz;

/// <summary>
/// Broken JSON for the loaders: the shipped file with values swapped, removed or added, then with bytes cut,
/// inserted or repeated; or random JSON; or random bytes. Mutation positions are fractions of the document, so
/// CsCheck can shrink a failing input to a small one.
/// </summary>
public static class FuzzInput
{
    private static readonly string[] TrickyTexts =
    [
        string.Empty, "\u0000", "../../../etc/passwd", "/etc/passwd", "Sounds/../../x", "C:\\temp\\x", "\\\\server\\share",
        "#", "#GGGGGG", "#FFF", "#12345678", "Art", "Bonko", "Locked", "None", "Music", "Effects", "Spin", "DONE",
        "null", "1e999", "-0", "💥", new string('x', 5000),
    ];

    private static readonly string[] TrickyFragments =
    [
        "null", "[]", "{}", "\"\"", "-1", "0", "1e999", "-1e999", "2147483648", "-2147483649", "1.5", "true", "\"\\u0000\"",
        "\"\\ud800\"", ",", ":", "{", "}", "[", "]", "\"", "\\", "/*", "*/", "//", "NaN", "Infinity", "\uFEFF",
    ];

    private static readonly string[] FieldNames =
    [
        "questionsLoaded", "questionText", "answers", "solution", "category", "categories", "initialTurnCost", "prize",
        "cumulativePrize", "menuTurns", "columnWaitTimes", "CategoryTitle", "Category", "CategoryColor", "Icon",
        "sounds", "name", "audioClip", "volume", "pitch", "bus", "loop", "unknown",
    ];

    private static readonly Gen<JsonValueNode> Leaf = Gen.Frequency(
        (1, Gen.Const(JsonValueNode.Null)),
        (1, Gen.Bool.Select(value => JsonValueNode.Of(value))),
        (2, Gen.Int.Select(value => JsonValueNode.Of(value))),
        (1, Gen.Long.Select(value => JsonValueNode.Of(value))),
        (1, Gen.Double[-1e9, 1e9].Select(value => JsonValueNode.Of(value))),
        (3, Gen.OneOfConst(TrickyTexts).Select(text => JsonValueNode.Of(text))),
        (1, Gen.String.Select(text => JsonValueNode.Of(text))));

    private static readonly Gen<JsonValueNode> Value = Gen.Recursive<JsonValueNode>((depth, self) => depth >= 3
        ? Leaf
        : Gen.Frequency(
            (5, Leaf),
            (1, self.Array[0, 4].Select(items => JsonValueNode.ArrayOf(items))),
            (1, Gen.Select(Gen.OneOfConst(FieldNames), self).Array[0, 4].Select(fields => JsonValueNode.ObjectOf(fields)))));

    private static readonly Gen<TreeEdit> Edit = Gen.Select(
        Gen.OneOfConst(Enum.GetValues<TreeEditKind>()), Gen.Double[0, 1], Value, Gen.OneOfConst(FieldNames),
        (kind, at, value, name) => new TreeEdit(kind, at, value, name));

    private static readonly Gen<TextEdit> Cut = Gen.Select(
        Gen.OneOfConst(Enum.GetValues<TextEditKind>()), Gen.Double[0, 1], Gen.Double[0, 0.2],
        Gen.Frequency((2, Gen.OneOfConst(TrickyFragments).Select(text => System.Text.Encoding.UTF8.GetBytes(text))), (1, Gen.Byte.Array[1, 8])),
        (kind, at, length, bytes) => new TextEdit(kind, at, length, bytes));

    /// <summary>Documents made from <paramref name="shipped"/> (the file's text) and from nothing.</summary>
    public static Gen<byte[]> From(string shipped) => Gen.Frequency(
        (6, Gen.Select(Edit.Array[0, 3], Cut.Array[0, 2], (edits, cuts) => TextEdit.ApplyAll(cuts, TreeEdit.ApplyAll(shipped, edits)))),
        (2, Value.Select(value => System.Text.Encoding.UTF8.GetBytes(value.ToJson()))),
        (1, Gen.Byte.Array[0, 300]));
}
