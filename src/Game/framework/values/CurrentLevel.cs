using Strideform.Engine.Storage;

namespace Brisklane.Framework;

/// <summary>The number of the level to play, from 1. A change reaches the disk with the next save of the preferences.</summary>
public sealed class CurrentLevel : SOSingleton<CurrentLevel>
{
    public required GlobalPlayerPrefsInt m_currentLevel;

    /// <summary>Reading repairs a missing or impossible number to 1, on disk too.</summary>
    public int currentLevel
    {
        get
        {
            if (m_currentLevel.value <= 0)
                StoreFirstLevel();
            return m_currentLevel.value;
        }
        set
        {
            // Compared with what is stored, not with what was read last, so that a level set before any read still counts.
            if (m_currentLevel.value != value)
                m_currentLevel.value = value;
        }
    }

    public static int Get() => Required.currentLevel;

    /// <summary>Editor action.</summary>
    public void Reset()
    {
        m_currentLevel.SetDefaultValue(1);
        StoreFirstLevel();
    }

    private void StoreFirstLevel()
    {
        m_currentLevel.value = 1;
        Preferences.Save();
    }
}
