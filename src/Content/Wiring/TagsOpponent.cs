using Brisklane.Ui;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Wiring;

/// <summary>Puts an opponent's name tag over it once the scene is up.</summary>
public sealed class TagsOpponent : Component
{
    public required FlagAndNicknameInGame Tag { get; init; }

    public required Transform Target { get; init; }

    protected override void OnFirstFrame() => Tag.INIT(Target);
}
