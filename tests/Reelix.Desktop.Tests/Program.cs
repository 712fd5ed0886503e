namespace Reelix.Desktop.Tests;

/// <summary>
/// Started by a test as a child process, so SDL's gamepad part, and the thread it takes as its main one, belong to
/// the child alone; reports what happened on its output.
/// </summary>
public static class Program
{
    public const string PadGameCommand = "pad-game";

    public static int Main(string[] args) => args switch
    {
        [PadGameCommand] => PadGameSession.Run(),
        _ => 64,
    };
}
