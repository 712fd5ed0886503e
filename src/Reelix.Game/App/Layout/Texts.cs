using System.Globalization;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>
/// Every word the game's code shows the player, screen by screen, the only place one is written. The designers'
/// texts (questions, the quit message, the buy-turn description) come from the resources instead.
/// </summary>
public static class Texts
{
    public static class Menu
    {
        public const string Title = "REELIX";
        public const string Tagline = "¡Gira, responde y gana!";
        public const string Play = "JUGAR";
        public const string Survey = "Encuesta";
        public const string SurveyUnavailable = "La encuesta no está disponible por ahora.";
    }

    public static class Settings
    {
        public const string Title = "Ajustes";
        public const string Music = "Música";
        public const string Effects = "Efectos";
        public const string SoundOn = "Sonido: sí";
        public const string SoundOff = "Sonido: no";
        public const string FullscreenOn = "Pantalla completa: sí";
        public const string FullscreenOff = "Pantalla completa: no";
        public const string ReducedMotionOn = "Reducir movimiento: sí";
        public const string ReducedMotionOff = "Reducir movimiento: no";
        public const string LargerTextOn = "Texto grande: sí";
        public const string LargerTextOff = "Texto grande: no";
    }

    public static class Slot
    {
        public const string Hint = "Gira, elige una casilla con categoría y responde antes de que acabe el tiempo.";
        public const string Quit = "Salir";

        /// <summary>What the spin button says once the turns are spent.</summary>
        public const string BuyTurns = "$$$";

        /// <summary>The prompts above the reels, by <see cref="Domain.TextKeys"/> value.</summary>
        public static readonly IReadOnlyList<string> Prompts =
        [
            "Alinea 3 Bonkos para hacer Jackpot y llevarte el premio!",
            "Selecciona una categoría y responde correctamente para ganar un Bonko!",
            "Obtuviste a Bonko! alínea 3 para hacer Jackpot y llevarte el premio!",
            "Sigue girando y respondiendo para obtener Bonkos, y hacer Jackpot!",
            "GANASTE UN GIRO EXTRA GRATIS!",
        ];

        /// <summary>The spin button with the turns left.</summary>
        public static string Spin(int turns) => string.Create(CultureInfo.InvariantCulture, $"Spin ({turns})");
    }

    public static class Win
    {
        public const string Title = "¡JACKPOT!";
        public const string Subtitle = "¡Alineaste 3 Bonkos!";
        public const string Prize = "¡El premio es tuyo!";
        public const string Take = "Cobrar premio";
        public const string Replay = "Jugar de nuevo";
    }

    public static class Quit
    {
        public const string Title = "¿Salir?";
        public const string Confirm = "Salir";
        public const string Continue = "Seguir jugando";
    }

    public static class GameOver
    {
        public const string Title = "¡Fin del juego!";
        public const string Message = "Un candado cayó en la línea de premio y la partida terminó.";
        public const string Restart = "Reintentar";
    }

    public static class BuyMoreTurns
    {
        public const string Title = "¡Sin giros!";
        public const string Money = "$$$";
        public const string Description = "Te quedaste sin giros. ¡Consigue más para seguir buscando el Jackpot!";
        public const string Buy = "Comprar giros";
        public const string Continue = "Seguir jugando";
        public const string GoOnTitle = "¡Tres candados!";

        // With turns left the buy button still leaves the game; the text says so before the player presses it.
        public const string GoOnDescription = "Los candados cerraron la línea de premio. Con «Seguir jugando» sigues esta partida; «Comprar giros» la termina y te lleva al menú.";
    }

    public static class Survey
    {
        public const string Title = "¿Nos ayudas con una encuesta corta?";
        public const string Message = "Tu opinión nos ayuda a mejorar Reelix. Solo te llevará un minuto.";
        public const string Answer = "Responder";
        public const string NotNow = "Ahora no";
    }

    public static class Tutorial
    {
        public const string Continue = "Continuar";
        public const string Skip = "Saltar";

        /// <summary>The pages in reading order: a title and what it teaches.</summary>
        public static readonly IReadOnlyList<(string Title, string Text)> Pages =
        [
            ("¡Bienvenido a Reelix!", "Pulsa Spin (o Espacio; en el mando, Start) para girar los tres rodillos. Cada giro gasta un turno."),
            ("Elige una categoría", "Toca una casilla con categoría, o llega a ella con las flechas o la cruceta y pulsa Intro o A. Luego responde antes de que se acabe el tiempo."),
            ("Bonko o candado", "Si aciertas, la casilla se convierte en Bonko. Si fallas, queda bloqueada con un candado."),
            ("¡Haz Jackpot!", "Alinea 3 Bonkos en la línea central para ganar. Tres categorías iguales te dan un giro extra."),
        ];

        public static string PageNumber(int number, int count) => string.Create(CultureInfo.InvariantCulture, $"{number} / {count}");
    }

    /// <summary>The large word of a judged question round.</summary>
    public static class Round
    {
        public const string Correct = "Perfect!";
        public const string Incorrect = "Incorect!";
        public const string TimeOut = "¡TIME OUT!";
    }

    /// <summary>
    /// What the launcher says when the game cannot start or stops: in Spanish, then in English for whoever helps.
    /// </summary>
    public static class Startup
    {
        public const string NoDisplay =
            "no hay ninguna pantalla disponible. Ábrelo desde un escritorio gráfico (X11 o Wayland); si ya estás en uno, comprueba que DISPLAY o WAYLAND_DISPLAY estén definidas.";

        public static string AlreadyRunning(string title, string? folder) => $"""
            {title} ya está abierto con la carpeta de usuario {folder}; ciérralo antes de abrirlo otra vez.
            {title} is already running on the user folder {folder}; close it before starting it again.
            """;

        /// <param name="englishReason">Why, as the window host said it; <paramref name="libraryReason"/>, the window library's own words.</param>
        public static string NoWindow(string englishReason, string? libraryReason) => $"""
            Reelix no puede abrir su ventana: {NoDisplay}{(string.IsNullOrWhiteSpace(libraryReason) ? string.Empty : $" ({libraryReason})")}
            Reelix cannot open its window: {englishReason}
            """;

        /// <param name="logFile">The log file the details went to, or null when none was written (the console has them).</param>
        public static string UnexpectedError(string message, string? logFile) => $"""
            Reelix se detuvo por un error inesperado: {message}
            Los detalles están en {logFile ?? "la salida de la consola, más arriba"}.
            Reelix stopped because of an unexpected error: {message}
            The details are in {logFile ?? "the console output above"}.
            """;

        /// <param name="problems">The faults, each naming its file and field: the same in both languages, listed once.</param>
        public static string BrokenData(IEnumerable<string> problems) => $"""
            Reelix no puede arrancar porque un archivo de datos está dañado.
            Reelix cannot start because a data file is broken:
            {string.Join(Environment.NewLine, problems.Select(problem => $"  {problem}"))}
            """;
    }
}
