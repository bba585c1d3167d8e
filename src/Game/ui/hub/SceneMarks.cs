using Strideform.Engine.Scenes;

namespace Brisklane.Ui;

// Components that scenes may carry and that change nothing on screen.

public sealed class ImageBlink : Component;

public sealed class CanvasLevelSelection : Component;

public sealed class Diamond : Component;
