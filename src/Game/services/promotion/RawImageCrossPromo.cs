using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Brisklane.Services;

/// <summary>Marks the picture that shows the video.</summary>
public sealed class RawImageCrossPromo : Component
{
    public required Image rawImage;
}
