using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

/// <summary>Keeps its object switched off while a flag is set. Once it has found the flag clear, it never looks again.</summary>
public sealed class DisableIf : Component
{
    public required GlobalBool condition;

    protected override void OnFrame()
    {
        if (condition.value)
            Owner.SetActive(false);
        else
            IsEnabled = false;
    }
}
