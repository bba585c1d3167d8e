namespace Brisklane.Ui;

/// <summary>This game's hub.</summary>
public sealed class MenuManager : IMenuManager;
