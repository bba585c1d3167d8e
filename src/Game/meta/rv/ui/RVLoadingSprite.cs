using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>Kept for the video icons that carry it; the spinner is <see cref="RVLoadingIcon"/>.</summary>
public sealed class RVLoadingSprite : Component;
