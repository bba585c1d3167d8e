using Strideform.Engine.Scenes;
using Player = Brisklane.Scrapwick.Player;

namespace Strideform.Content.Wiring;

/// <summary>Keeps an object, such as the camera's target, at the point that the player's fighter wants looked at.</summary>
public sealed class TracksFighter : Component
{
    public required Player Player { get; init; }

    protected override void OnLateFrame() => Transform.Position = Player.CameraLookAtPos;
}
