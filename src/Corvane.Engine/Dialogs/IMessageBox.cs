namespace Corvane.Engine;

/// <summary>The system's own message box, for what a player must read when no console shows it.</summary>
public interface IMessageBox
{
    /// <summary>Shows <paramref name="message"/> and waits until it is dismissed; returns whether it could be shown.</summary>
    bool ShowError(string title, string message);
}
