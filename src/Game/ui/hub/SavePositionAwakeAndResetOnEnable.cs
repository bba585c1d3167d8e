/*
 * Records the element's local position on the first INIT, which the hub calls from its OnCreate
 * for the elements in its list.
 */
using System.Numerics;
using Strideform.Engine.Scenes;

namespace Brisklane.Ui;

/// <summary>Remembers where its element was authored.</summary>
public sealed class SavePositionAwakeAndResetOnEnable : Component
{
    public Vector3 localPosition { get; private set; }

    public bool isInit { get; private set; }

    public void INIT()
    {
        // Later calls keep the first record, even if the element has moved since.
        if (!isInit)
            (localPosition, isInit) = (Transform.LocalPosition, true);
    }
}
