namespace Reelix.Designer.Tests;

/// <summary>
/// A hand-made local event file: four games (one won and reported twice, one lost, one left after an answer,
/// one left before spinning), tutorial pages, a survey open and four lines that cannot be read.
/// </summary>
internal static class PlaytestFixture
{
    public static readonly string Text = string.Join(
        "\n",
        Line("10:00:00.000", "session_start", ""),
        Line("10:00:01.000", "gpy_new_game", ""),
        Line("10:00:01.500", "gpy_show_tutorial", "\"page\":1"),
        Line("10:00:03.000", "gpy_show_tutorial", "\"page\":2"),
        Line("10:00:04.000", "gpy_skip_tutorial", "\"page\":2"),
        Line("10:00:05.000", "gpy_slot_try", "\"tries\":3,\"bonkos_qty\":3"),
        Line("10:00:15.000", "gpy_answer_sent", "\"category\":\"Science\",\"result\":\"win\""),
        Line("10:00:20.000", "gpy_slot_try", "\"tries\":2,\"bonkos_qty\":4"),
        // Lost 30 s after its spin: later than the spin's report, the countdown and the round's close (25.1 s).
        Line("10:00:50.000", "gpy_answer_sent", "\"category\":\"History\",\"result\":\"lose\""),
        "{\"time\":\"2026-03-01T10:00:51.000Z\",\"service\":\"amplitude\",\"event\":\"gpy_slo",
        Line("10:00:55.000", "gpy_game_finish", "\"tries\":3,\"is_winner\":false"),
        Line("10:05:00.000", "gpy_new_game", ""),
        Line("10:05:01.000", "gpy_slot_try", "\"tries\":3,\"bonkos_qty\":3"),
        Line("10:05:10.000", "gpy_answer_sent", "\"category\":\"History\",\"result\":\"lose\""),
        "not json at all",
        "",
        Line("10:06:00.000", "gpy_new_game", ""),
        "{\"time\":\"2026-03-01T10:06:01.000Z\",\"service\":\"amplitude\",\"properties\":{}}",
        Line("10:07:00.000", "gpy_new_game", ""),
        Line("10:07:01.000", "gpy_show_tutorial", "\"page\":1"),
        Line("10:07:02.000", "gpy_show_tutorial", "\"page\":2"),
        Line("10:07:03.000", "gpy_show_tutorial", "\"page\":3"),
        Line("10:07:04.000", "gpy_end_tutorial", ""),
        Line("10:07:10.000", "gpy_slot_try", "\"tries\":3,\"bonkos_qty\":3"),
        Line("10:07:20.000", "gpy_answer_sent", "\"category\":\"Science\",\"result\":\"win\""),
        Line("10:07:21.000", "gpy_game_finish", "\"tries\":3,\"is_winner\":true"),
        Line("10:07:22.000", "gpy_game_finish", "\"tries\":3,\"is_winner\":true"),
        Line("10:08:00.000", "gpy_start_quiz", "\"reason\":\"game_popup\""),
        "{\"time\":\"2026-03-01T10:09:00.000Z\",\"service\":\"amp");

    /// <summary>Line numbers (from 1) of the lines that cannot be read.</summary>
    public static readonly int[] BrokenLines = [10, 15, 18, 29];

    private static string Line(string time, string name, string properties) =>
        $"{{\"time\":\"2026-03-01T{time}Z\",\"service\":\"amplitude\",\"event\":\"{name}\",\"properties\":{{\"game_id\":\"reelix\"{(properties.Length > 0 ? "," + properties : string.Empty)}}}}}";
}
