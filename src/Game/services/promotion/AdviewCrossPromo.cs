using Strideform.Engine.Scenes;

namespace Brisklane.Services;

/// <summary>Marks the frame around the video.</summary>
public sealed class AdviewCrossPromo : Component;
