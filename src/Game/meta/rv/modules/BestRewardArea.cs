using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>The best prize that the room holds, shown while it is open.</summary>
public sealed class BestRewardArea : Component
{
    public Image? image;

    /// <summary>The prize is always shown in white: its colours are in its sprite.</summary>
    public void SetUp(Sprite? sprite, Color color)
    {
        if (image != null)
            (image.Sprite, image.Color) = (sprite ?? image.Sprite, Color.White);
    }
}
