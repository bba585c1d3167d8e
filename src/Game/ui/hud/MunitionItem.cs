/*
 * One icon of PanelMunition's strip, which shows and hides it.
 */
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Brisklane.Ui;

public sealed class MunitionItem : Component
{
    public Image? image;
}
