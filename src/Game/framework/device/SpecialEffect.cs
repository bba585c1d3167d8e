/*
 * Switches its whole object off whenever it is enabled while the flag is set; without a flag,
 * creation disables the component.
 */
using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

/// <summary>Spares an old device a whole effect.</summary>
public sealed class SpecialEffect : Component
{
    public GlobalBool? isOldDevice;

    protected override void OnCreate() => IsEnabled &= isOldDevice != null;

    protected override void OnEnable()
    {
        if (isOldDevice is { value: true })
            Owner.SetActive(false);
    }
}
