namespace Corvane.Engine.Tests;

/// <summary>Writes its moments into a shared journal.</summary>
internal sealed class RecordingComponent : Component
{
    public List<string> Journal { get; set; } = [];

    public string Tag { get; set; } = "c";

    protected override void OnCreated() => Journal.Add($"{Tag}:created");

    protected override void OnStart() => Journal.Add($"{Tag}:started");

    protected override void OnDestroyed() => Journal.Add($"{Tag}:destroyed");
}
