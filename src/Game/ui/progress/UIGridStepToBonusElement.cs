/*
 * Holds the pieces of one dot and has no behaviour of its own; UiGridStepToBonus.Setup colours,
 * scales and toggles them.
 */
using Brisklane.Framework;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Brisklane.Ui;

/// <summary>One dot of the strip.</summary>
public sealed class UIGridStepToBonusElement : BkBehaviour
{
    public required Image outline;
    public required Image inner;
    public required SceneObject iconCurrentPosition;
    public required SceneObject iconValidatedLevel;
    public Image? imageIconBonus;
    public Text? textBonus;
}
