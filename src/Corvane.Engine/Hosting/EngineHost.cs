using System.Globalization;
using System.Numerics;
using R3;

namespace Corvane.Engine;

/// <summary>
/// The frame loop shared by every host: posted work, component starts, pointer and keys, the scene clock,
/// then any scene load asked for during the frame. Failures inside callbacks go to the log; the loop goes on.
/// </summary>
public sealed class EngineHost
{
    private IPointerTarget? _captured;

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
        var scene = Services.Scenes.ActiveScene;
        if (scene is not null)
        {
            // Static lambdas over a state value: a frame allocates nothing on its own.
            Guard(scene, static scene => scene.RunPendingStarts());
            Guard((Host: this, Scene: scene), static frame => frame.Host.DispatchPointer(frame.Scene));
            if (!Paused)
            {
                Guard((Scene: scene, Delta: delta), static frame => frame.Scene.Clock.Advance(frame.Delta));
            }
        }

        Guard(Services.Scenes, static scenes => scenes.ApplyPendingLoad());
        Services.Input.EndFrame();
        FrameCount++;
    }

    /// <summary>
    /// Presses and releases in the order they came, then the held pointer's position: a press goes to the topmost
    /// target under it, which then gets every move and the release, wherever the pointer is by then.
    /// </summary>
    private void DispatchPointer(Scene scene)
    {
        var input = Services.Input;
        var events = input.PointerEvents;
        for (var i = 0; i < events.Count; i++)
        {
            if (events[i].Down)
            {
                Press(scene, events[i].Position);
            }
            else
            {
                Release(scene, events[i].Position);
            }
        }

        if (_captured is not { } captured)
        {
            return;
        }

        if (!captured.AcceptsPointer)
        {
            Cancel();
        }
        else if (input.PointerHeld)
        {
            var position = input.PointerPosition;
            captured.PointerDragged(position, PointerHitTester.TargetAt(scene, position) == captured);
        }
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
        Services.Log.Detail(string.Create(CultureInfo.InvariantCulture, $"{(over ? "Click on" : "Press released off")} {name} at ({position.X:0.#}, {position.Y:0.#})."));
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
