using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

/// <summary>A marker; it has no effect on any platform.</summary>
public sealed class DisableIfAndroid : Component;
