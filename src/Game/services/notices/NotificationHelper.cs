using Strideform.Engine.Scenes;

namespace Brisklane.Services;

/// <summary>The hub's local-notification shell; no notification service is attached.</summary>
public sealed class NotificationHelper : Component;
