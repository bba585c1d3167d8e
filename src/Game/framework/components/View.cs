using Strideform.Engine.Canvas;
using Strideform.Engine.Timing;

namespace TamboroPackages.Tech;

public delegate void StateEvent();

/// <summary>
/// A screen or panel that starts hidden and fades in and out on scaled time. It takes no touches during a fade.
/// </summary>
public abstract class View<T> : SingletonMB<T> where T : View<T>
{
    public float m_FadeInDuration = 0.3f;
    public float m_FadeOutDuration = 0.3f;
    public required CanvasGroup m_Group;

    private float _startTime;
    private float _duration;

    /// <summary>Raised as the fade begins.</summary>
    public event StateEvent? OnShow;

    /// <summary>Raised as the fade begins, and also when the view was hidden already.</summary>
    public event StateEvent? OnHide;

    public event StateEvent? OnTransitionFinished;

    /// <summary>Shown, or on its way there.</summary>
    public bool m_Visible { get; protected set; }

    public bool m_InTransition { get; private set; }

    /// <summary>Hides the view at once.</summary>
    public virtual void Init()
    {
        m_Visible = false;
        Settle();
    }

    public virtual void Show()
    {
        Transition(true);
        OnShow?.Invoke();
    }

    public virtual void Hide()
    {
        if (m_Visible)
            Transition(false);
        OnHide?.Invoke();
    }

    protected override void OnCreate() => Init();

    protected override void OnFrame()
    {
        if (!m_InTransition)
            return;
        var elapsed = Time.Now - _startTime;
        if (elapsed < _duration)
        {
            m_Group.Alpha = m_Visible ? elapsed / _duration : 1 - elapsed / _duration;
            return;
        }
        m_InTransition = false;
        Settle();
        OnTransitionFinished?.Invoke();
    }

    protected void Transition(bool visible)
    {
        (m_Visible, m_InTransition) = (visible, true);
        (_startTime, _duration) = (Time.Now, visible ? m_FadeInDuration : m_FadeOutDuration);
        m_Group.IsInteractable = m_Group.CatchesTouches = false;
    }

    private void Settle() =>
        (m_Group.Alpha, m_Group.IsInteractable, m_Group.CatchesTouches) = (m_Visible ? 1 : 0, m_Visible, m_Visible);
}
