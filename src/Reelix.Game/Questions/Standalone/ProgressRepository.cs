namespace Corvane.Core.MainApplication.Infrastructure.Repositories;

/// <summary>How far the player got; lives as long as the scene and is never saved.</summary>
public sealed class ProgressRepository
{
    private int _progress;

    public int GetProgress() => _progress;

    public void Incrementprogress() => _progress++;

    public void Reset() => _progress = 0;
}
