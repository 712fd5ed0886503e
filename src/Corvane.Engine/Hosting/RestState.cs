namespace Corvane.Engine;

/// <summary>What a window host's loop must know, after a frame, to tell how long it may wait for the next one.</summary>
/// <param name="FramesWanted">Something runs every frame (an animation, a frame stream) on a running scene clock.</param>
/// <param name="WorkWaiting">Work waits for the next frame: posted work, input not yet handled, components to start.</param>
/// <param name="UntilNextTimer">Scene time until the next timer falls due; null when none is set or the clock is paused.</param>
/// <param name="Scripted">The run counts frames (a fixed frame time, a frame limit, clicks or pictures at frames to come).</param>
public readonly record struct RestState(bool FramesWanted, bool WorkWaiting, TimeSpan? UntilNextTimer, bool Scripted);
