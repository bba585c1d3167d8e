using Brisklane.Framework;

namespace Brisklane.Ui;

/// <summary>One racer's marker on the race strip.</summary>
public sealed class UIRaceProgression : BkBehaviour;
