using Brisklane.Scrapwick;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Wiring;

/// <summary>Gives a text the face colour of the material that stands for it.</summary>
public sealed class TakesFaceColour : Component
{
    public required Text Text { get; init; }

    public required Material Material { get; init; }

    protected override void OnLateFrame() => Text.Color = Material.GetColor(HitComboManager.FaceColor);
}
