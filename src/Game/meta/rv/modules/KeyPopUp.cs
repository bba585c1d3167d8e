using System.Numerics;
using Brisklane.Devkit;
using Brisklane.Internal.Sound;
using Brisklane.Ui;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;
using TamboroPackages.Tech;

namespace Brisklane.Meta;

/// <summary>
/// After a key is counted, shows how many of the three the player holds, lighting them one after another with a rising
/// note each.
/// </summary>
public sealed class KeyPopUp : SingletonMB<KeyPopUp>
{
    public int m_MaxNbKey = 3;

    /// <summary>Holds the icons; shown while the popup is up.</summary>
    public SceneObject? m_KeyContainer;

    /// <summary>Copied <see cref="m_MaxNbKey"/> times into the container when no icons are authored there.</summary>
    public KeyIcon? m_KeyTemplate;
    public List<KeyIcon> m_KeyIcons = [];

    private static readonly string[] Notes = [SoundFX.SOUND_ONE_NOTE_UI_KEY, SoundFX.SOUND_TWO_NOTES_UI_KEY, SoundFX.SOUND_THREE_NOTES_UI_KEY];

    private ChestRoomKeysManager? _keys;

    public void OnKeyCollected() => StartRoutine(ShowPopUp(1.5f, Math.Min(m_MaxNbKey, ChestRoomKeysManager.CurrentKeys)));

    public IEnumerator<Wait> ShowPopUp(float delay, int keysToDisplay)
    {
        foreach (var icon in m_KeyIcons)
        {
            icon.SetKeyColor(Color.Black);
            icon.Transform.KillTweens();
            icon.Transform.LocalScale = Vector3.One;
        }

        m_KeyContainer?.SetActive(true);
        for (var i = 0; i < keysToDisplay && i < m_KeyIcons.Count; i++)
        {
            SoundManager.PlayFX(Notes[Math.Min(i, Notes.Length - 1)]);
            m_KeyIcons[i].Transform.Punch(0.2f, 0.3f).Unscaled();
            yield return Wait.RealSeconds(0.2f);
            m_KeyIcons[i].SetKeyColor(Color.White);
        }

        yield return Wait.RealSeconds(delay);
        m_KeyContainer?.SetActive(false);
        yield return Wait.Frame;
    }

    protected override void OnCreate()
    {
        _keys = ChestRoomKeysManager.Instance;
        _keys?.OnKeyCollected += OnKeyCollected;
    }

    protected override void OnFirstFrame()
    {
        if (m_KeyIcons.Count == 0 && m_KeyTemplate != null && m_KeyContainer != null)
        {
            for (var i = 0; i < m_MaxNbKey; i++)
                m_KeyIcons.Add(Template.Instantiate(m_KeyTemplate, m_KeyContainer.Transform));
        }

        m_KeyContainer?.SetActive(false);
    }

    protected override void OnDestroySpecific()
    {
        if (_keys.OrNone() is { } keys)
            keys.OnKeyCollected -= OnKeyCollected;
    }
}
