using R3;

namespace Corvane.Engine;

/// <summary>
/// The frame loop shared by every host: posted work, component starts, pointer and keys, the scene clock,
/// then any scene load asked for during the frame. Failures inside callbacks go to the log; the loop goes on.
/// </summary>
public sealed class EngineHost
{
    private Button? _pressedButton;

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
        Guard(() => Services.Scenes.LoadNow(name));
    }

    public void RunFrame(TimeSpan delta)
    {
        Current.Use(Services);
        Services.MainThread.Drain();
        var scene = Services.Scenes.ActiveScene;
        if (scene is not null)
        {
            Guard(scene.RunPendingStarts);
            Guard(() => DispatchPointer(scene));
            if (!Paused)
            {
                Guard(() => scene.Clock.Advance(delta));
            }
        }

        Guard(Services.Scenes.ApplyPendingLoad);
        Services.Input.EndFrame();
        FrameCount++;
    }

    private void DispatchPointer(Scene scene)
    {
        var input = Services.Input;
        var under = input.PointerHeld || input.PointerClicked
            ? PointerHitTester.Find(scene, input.PointerPosition)?.GetComponent<Button>()
            : null;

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

    private void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            Services.Log.Exception(error);
        }
    }
}
