using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Screens.Kit;

/// <summary>Writes its label in capitals, as every other text of the kit is written, whatever case its words come in.</summary>
public sealed class Capitals : Component
{
    public required Text Label { get; init; }

    protected override void OnLateFrame()
    {
        var capitals = Label.Content.ToUpperInvariant();
        if (capitals != Label.Content)
            Label.Content = capitals;
    }
}
