namespace Brisklane.Meta;

/// <summary>After a key is picked up, shows how many of the three the player holds, lighting them one after another.</summary>
public sealed class KeyPopUp : SingletonMB<KeyPopUp>
{
    public int m_MaxNbKey = 3;
    public SceneObject? m_KeyContainer;
    public List<Image> m_KeyIcons = [];

    private static readonly string[] Notes = [SoundFX.SOUND_ONE_NOTE_UI_KEY, SoundFX.SOUND_TWO_NOTES_UI_KEY, SoundFX.SOUND_THREE_NOTES_UI_KEY];

    /// <summary>A key picked up in the level: counted, then shown.</summary>
    public void OnKeyPickedUp()
    {
        if (ChestRoomKeysManager.Instance is { } keys)
            keys.ComputeKeyCollected(CurrentLevel.instance?.currentLevel ?? 1);
        OnKeyCollected();
    }

    public void OnKeyCollected() => StartRoutine(ShowPopUp(1.5f, Math.Min(m_MaxNbKey, ChestRoomKeysManager.CurrentKeys)));

    public IEnumerator<Wait> ShowPopUp(float delay, int keysToDisplay)
    {
        foreach (var icon in m_KeyIcons)
        {
            icon.Color = Color.Black;
            icon.Transform.LocalScale = Vector3.One;
        }

        m_KeyContainer?.SetActive(true);
        for (var i = 0; i < keysToDisplay && i < m_KeyIcons.Count; i++)
        {
            SoundManager.PlayFX(Notes[Math.Min(i, Notes.Length - 1)]);
            var icon = m_KeyIcons[i].Transform;
            icon.TweenScale(1.2f, 0.15f).OnComplete(() => icon.TweenScale(1, 0.15f));
            yield return Wait.RealSeconds(0.2f);
            m_KeyIcons[i].Color = Color.White;
        }

        yield return Wait.RealSeconds(delay);
        m_KeyContainer?.SetActive(false);
        yield return Wait.Frame;
    }
}
