using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>One key of the popup, dark until the player holds it.</summary>
public sealed class KeyIcon : Component
{
    public Image? m_KeyIcon;

    public Color Color => m_KeyIcon?.Color ?? Color.Clear;

    public void SetKeyColor(Color color) => m_KeyIcon?.Color = color;

    protected override void OnCreate() => m_KeyIcon ??= Owner.GetInChildren<Image>(includeInactive: true);
}
