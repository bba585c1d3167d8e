/*
 * Reads the flag once, on creation: when it is set, the listed components are disabled, skipping
 * empty entries. It then disables itself either way.
 */
using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

/// <summary>Spares an old device some components.</summary>
public sealed class DisableScriptIfOldDevice : Component
{
    public required GlobalBool isOldDevice;
    public List<Component?> scripts = [];

    protected override void OnCreate()
    {
        if (isOldDevice.value)
            scripts.ForEach(script => script.OrNone()?.IsEnabled = false);
        IsEnabled = false;
    }
}
