using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Brisklane.Services;

/// <summary>Marks the promoted game's name.</summary>
public sealed class GameNameCrossPromo : Component
{
    public required Text text;
}
