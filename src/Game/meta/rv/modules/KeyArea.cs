using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>The keys of a visit: lit while they can be spent, dark once spent, from the last to the first.</summary>
public sealed class KeyArea : Component
{
    public KeyVisual? keyTemplate;
    public List<KeyVisual> keys = [];

    /// <summary>Lights up to <paramref name="numberOfKey"/> dark keys, and makes new lit ones for what the icons held cannot cover.</summary>
    public void SetKeys(int numberOfKey)
    {
        var enabled = 0;
        foreach (var key in keys)
        {
            if (enabled >= numberOfKey)
                break;
            if (key.CanBeEnable())
                enabled++;
        }

        for (var missing = numberOfKey - enabled - keys.Count; missing > 0; missing--)
        {
            var key = keyTemplate != null ? Template.Instantiate(keyTemplate, Transform) : ChestArea.Spawned(new KeyVisual(), "Key", Transform);
            key.Enable();
            keys.Add(key);
        }
    }

    /// <summary>Spends the last lit key; false when none is left.</summary>
    public bool UseAKey()
    {
        var last = keys.FindLastIndex(key => key.isKeyEnable);
        return last >= 0 && keys[last].CanBeDisable();
    }

    public bool IsAKeyAvailable() => keys.Exists(key => key.isKeyEnable);
}
