using SDL;
using static SDL.SDL3;

namespace Corvane.Engine.Sdl;

/// <summary>An opened gamepad and where its left stick points.</summary>
internal sealed unsafe class ConnectedPad(SDL_Gamepad* gamepad, string name) : IDisposable
{
    private SDL_Gamepad* _gamepad = gamepad;

    public string Name { get; } = name;

    public StickAxis StickX;

    public StickAxis StickY;

    public void Dispose()
    {
        if (_gamepad is not null)
        {
            SDL_CloseGamepad(_gamepad);
            _gamepad = null;
        }
    }
}
