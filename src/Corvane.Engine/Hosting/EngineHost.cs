using System.Globalization;
using System.Numerics;
using R3;

namespace Corvane.Engine;

/// <summary>
/// The frame loop shared by every host: posted work, component starts, the input events in order, the scene
/// clock, the focus checked against what is shown, then any scene load asked for during the frame. Failures
/// inside callbacks go to the log; the loop goes on.
/// </summary>
public sealed class EngineHost
{
    private readonly KeyLayers _keyLayers = new();
    private IPointerTarget? _captured;
    private int _handledEvents;

    static EngineHost()
    {
        // Exceptions thrown inside stream callbacks reach the log of the host running that flow.
        ObservableSystem.RegisterUnhandledExceptionHandler(static error =>
        {
            if (Current.ServicesOrNull?.Log is { } log)
            {
                log.Exception(error);
            }
            else
            {
                Console.Error.WriteLine(error);
            }
        });
    }

    public EngineHost(EngineServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        Services = services;
        Current.Use(services);
    }

    public EngineServices Services { get; }

    public Scene? Scene => Services.Scenes.ActiveScene;

    public long FrameCount { get; private set; }

    /// <summary>While paused the scene clock stands still: no timer, delay or frame stream moves.</summary>
    public bool Paused { get; set; }

    /// <summary>What the latest frame left behind for the next, for a host that may wait longer than a frame (<see cref="FrameRest"/>).</summary>
    public RestState Rest(bool scripted)
    {
        var scene = Services.Scenes.ActiveScene;
        var running = scene is not null && !Paused;
        var waiting = Services.MainThread.PendingCount > 0 || Services.Input.Events.Count > 0 || Services.Scenes.HasPendingLoad || scene is { HasPendingStarts: true };
        return new RestState(running && scene!.Clock.LiveFrameItems > 0, waiting, running ? scene!.Clock.UntilNextTimer : null, scripted);
    }

    public void RegisterScene(string name, Action<Scene> build) => Services.Scenes.Register(name, build);

    /// <summary>Loads a scene at once (used to start the game).</summary>
    public void LoadScene(string name)
    {
        Current.Use(Services);
        Guard((Scenes: Services.Scenes, Name: name), static load => load.Scenes.LoadNow(load.Name));
    }

    public void RunFrame(TimeSpan delta)
    {
        Current.Use(Services);
        Services.MainThread.Drain();
        _handledEvents = 0;
        var scene = Services.Scenes.ActiveScene;
        if (scene is not null)
        {
            // Static lambdas over a state value: a frame allocates nothing on its own.
            Guard(scene, static scene => scene.RunPendingStarts());
            Guard((Host: this, Scene: scene), static frame => frame.Host.DispatchInput(frame.Scene));
            if (!Paused)
            {
                Guard((Scene: scene, Delta: delta), static frame => frame.Scene.Clock.Advance(frame.Delta));
            }

            if (scene.Focus.Focused is not null)
            {
                Guard((Host: this, Scene: scene), static frame => frame.Scene.Focus.Refresh(frame.Host._keyLayers.Collect(frame.Scene)));
            }
        }

        Guard(Services.Scenes, static scenes => scenes.ApplyPendingLoad());
        Services.Input.EndFrame(scene is null ? int.MaxValue : _handledEvents);
        FrameCount++;
    }

    /// <summary>
    /// The frame's events in the order they came, each pointer event at its own position: a press goes to the
    /// topmost target under it, which then gets every move and the release, wherever the pointer is by then; a key
    /// or pad press goes through the key layers. Each event is guarded alone, so a failing handler loses no other.
    /// </summary>
    private void DispatchInput(Scene scene)
    {
        var events = Services.Input.Events;
        for (; _handledEvents < events.Count; _handledEvents++)
        {
            Guard((Host: this, Scene: scene, Input: events[_handledEvents]), static step => step.Host.Dispatch(step.Scene, step.Input));
        }

        if (_captured is { AcceptsPointer: false })
        {
            Cancel();
        }
    }

    private void Dispatch(Scene scene, InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.PointerPress:
                scene.Focus.Hide();
                Press(scene, input.Position);
                break;
            case InputEventKind.PointerRelease:
                Release(scene, input.Position);
                break;
            case InputEventKind.PointerMove:
                Move(scene, input.Position);
                break;
            case InputEventKind.KeyPress or InputEventKind.PadPress:
                KeyRouter.Route(scene, _keyLayers, input);
                break;
        }
    }

    private void Move(Scene scene, Vector2 position)
    {
        if (_captured is not { } captured)
        {
            return;
        }

        if (!captured.AcceptsPointer)
        {
            Cancel();
            return;
        }

        captured.PointerDragged(position, PointerHitTester.TargetAt(scene, position) == captured);
    }

    private void Press(Scene scene, Vector2 position)
    {
        Cancel();
        if (PointerHitTester.TargetAt(scene, position) is { AcceptsPointer: true } target)
        {
            _captured = target;
            target.PointerPressed(position);
        }
    }

    private void Release(Scene scene, Vector2 position)
    {
        if (_captured is not { } captured)
        {
            return;
        }

        if (!captured.AcceptsPointer)
        {
            Cancel();
            return;
        }

        _captured = null;
        var over = PointerHitTester.TargetAt(scene, position) == captured;
        captured.PointerReleased(position, over);

        // What each press ended on, for a player's support log (and for tests that drive the window from outside).
        var name = captured is Component { IsDestroyed: false } component ? component.SceneObject.Path : captured.GetType().Name;
        Services.Log.Detail(string.Create(CultureInfo.InvariantCulture, $"{(over ? "Click on" : "Press released off")} {name} at ({position.X:0.#}, {position.Y:0.#})."), now: true);
    }

    private void Cancel()
    {
        var captured = _captured;
        _captured = null;
        captured?.PointerCancelled();
    }

    private void Guard<TState>(TState state, Action<TState> step)
    {
        try
        {
            step(state);
        }
        catch (Exception error)
        {
            Services.Log.Exception(error);
        }
    }
}
