using R3;

namespace Corvane.Engine;

/// <summary>
/// The frame loop shared by every host: posted work, component starts, pointer and keys, the scene clock,
/// then any scene load asked for during the frame. Failures inside callbacks go to the log; the loop goes on.
/// </summary>
public sealed class EngineHost
{
    private Button? _pressedButton;
    private Slider? _draggedSlider;
    private bool _pointerWasHeld;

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
        services.Scenes = new SceneLoader(services, () => new SceneClock(services.Log.Exception));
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

    private void DispatchPointer(Scene scene)
    {
        var input = Services.Input;
        // A press begins on this frame, or a whole click fits in it (held before means it began elsewhere).
        var pressStarted = !_pointerWasHeld && (input.PointerHeld || input.PointerClicked);
        _pointerWasHeld = input.PointerHeld;
        var hit = input.PointerHeld || input.PointerClicked ? PointerHitTester.Find(scene, input.PointerPosition) : null;
        if (DragSlider(input, hit, pressStarted))
        {
            return;
        }

        var under = hit?.GetComponent<Button>();

        if (_pressedButton is not null && (_pressedButton != under || !input.PointerHeld))
        {
            _pressedButton.IsPressed = false;
            _pressedButton = null;
        }

        if (input.PointerHeld && under is { CanBeClicked: true })
        {
            under.IsPressed = true;
            _pressedButton = under;
        }

        if (input.PointerClicked)
        {
            under?.Click();
        }
    }

    /// <summary>
    /// A press (or a whole click) that starts on a slider belongs to it until the pointer is let go, wherever the pointer
    /// goes meanwhile; so the release that ends a drag clicks nothing. Returns whether the slider took the pointer.
    /// </summary>
    private bool DragSlider(InputState input, SceneObject? hit, bool pressStarted)
    {
        if (_draggedSlider is null && pressStarted && hit?.GetComponent<Slider>() is { CanBeDragged: true } slider)
        {
            _draggedSlider = slider;
        }

        if (_draggedSlider is not { } dragged)
        {
            return false;
        }

        var live = dragged.CanBeDragged;
        if (live && (input.PointerHeld || input.PointerClicked))
        {
            dragged.PointAt(input.PointerPosition.X);
        }

        if (!input.PointerHeld)
        {
            _draggedSlider = null;
            if (live)
            {
                dragged.Release();
            }
        }

        return true;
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
