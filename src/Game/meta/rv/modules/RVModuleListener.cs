/*
 * Switches scene objects by a module's state, once on the first frame and then at each
 * StateChanged until the component is destroyed.
 */
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>Shows each of its objects exactly while the module is in that object's state.</summary>
public class RVModuleListener : Component
{
    public required RVModule module;
    public DisplayPair[] displayPairs = [];

    public virtual void OnStateChange(RVModuleState state)
    {
        // An object listed in two pairs follows the later one: under Idle then Playing, it ends up
        // off in Idle.
        foreach (var pair in displayPairs)
            pair.root?.SetActive(pair.state == state);
    }

    protected override void OnFirstFrame()
    {
        module.StateChanged += OnStateChange;
        // The event reports only later changes, so the current state is applied here.
        OnStateChange(module.State);
    }

    protected override void OnDestroy() => module.StateChanged -= OnStateChange;

    [Serializable]
    public sealed class DisplayPair
    {
        public SceneObject? root;
        public RVModuleState state;
    }
}
