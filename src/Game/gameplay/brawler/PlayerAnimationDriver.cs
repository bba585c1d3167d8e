using Strideform.Engine.Scenes;

namespace Brisklane.Scrapwick;

/// <summary>Marks the object that carries a fighter's animation.</summary>
public sealed class PlayerAnimationDriver : Component;
