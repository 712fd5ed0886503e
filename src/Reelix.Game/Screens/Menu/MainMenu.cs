namespace Corvane.Scripts.EngineDelivery.Views;

/// <summary>The menu screen as built: its view and the settings corner it holds.</summary>
public sealed record MainMenu(MainMenuView View, SettingsCornerView Corner);
